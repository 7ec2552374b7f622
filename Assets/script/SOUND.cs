/*
 * Turns named calls into one-shot sound effects. Each public operation hands its own clip field to
 * Play, which sends it to the audio system kept by Start. The fields have no value here, so they
 * must be filled from outside before an operation can sound its effect. Effects pairs operation
 * names with field names as plain strings, so adding or renaming an effect means changing the
 * field, its row in the table and the method together.
 */
using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>The game screen's sound-effect player: one operation per effect, each a one-shot that overlaps the others.</summary>
public sealed class SOUND : Behaviour
{
    /// <summary>
    /// Null until Start has run; Play covers that gap by going to Audio itself.
    /// </summary>
    private AudioSystem? audioSource;
    /// <summary>
    /// The clip field names are repeated as strings in Effects, letter case included, and the
    /// compiler does not notice when the two drift apart.
    /// </summary>
    public AudioClip? unlock;
    public AudioClip? open;
    public AudioClip? get;
    public AudioClip? push1;
    public AudioClip? push2;
    public AudioClip? lastunlock;
    public AudioClip? tetugousi_Oto;
    public AudioClip? Gi_Oto;
    public AudioClip? Kusa_Oto;
    public AudioClip? Kan_Oto;
    public AudioClip? Kami_Oto;
    public AudioClip? Ki_Oto;
    public AudioClip? Zabuton_Oto;
    public AudioClip? Husuma_Oto;
    public AudioClip? Kisimi_Oto;
    public AudioClip? Hineri_Oto;
    public AudioClip? Door_Oto;
    public AudioClip? Fire_Oto;
    public AudioClip? Wine_Oto;
    public AudioClip? Yogore_Oto;
    public AudioClip? Enpitu_Oto;
    public AudioClip? Tuti_Oto;
    public AudioClip? Water_Oto;
    public AudioClip? Itemget_Oto;
    public AudioClip? Hosi_Oto;
    public AudioClip? Pon_Oto;
    public AudioClip? Kaze_Oto;
    public AudioClip? isi_Oto;
    public AudioClip? tetu_Oto;
    public AudioClip? ju_Oto;
    public AudioClip? pan_Oto;
    public AudioClip? koruku_Oto;
    public int ExFlag_In;

    /// <summary>Effect operations and their clip fields, in declaration order.</summary>
    public static IReadOnlyList<(string operation, string clip)> Effects { get; } =
    [
        ("UNLOCK", "unlock"),
        ("OPEN", "open"),
        ("GET", "get"),
        ("PUSH1", "push1"),
        ("PUSH2", "push2"),
        ("LAST", "lastunlock"),
        ("TETUGOUSI", "tetugousi_Oto"),
        ("GI", "Gi_Oto"),
        ("KUSA", "Kusa_Oto"),
        ("KAN", "Kan_Oto"),
        ("KAMI", "Kami_Oto"),
        ("KI", "Ki_Oto"),
        ("ZABUTON", "Zabuton_Oto"),
        ("HUSUMA", "Husuma_Oto"),
        ("KISIMI", "Kisimi_Oto"),
        ("HINERI", "Hineri_Oto"),
        ("DOOR", "Door_Oto"),
        ("FIRE", "Fire_Oto"),
        ("WINE", "Wine_Oto"),
        ("YOGORE", "Yogore_Oto"),
        ("ENPITU", "Enpitu_Oto"),
        ("TUTI", "Tuti_Oto"),
        ("WATER", "Water_Oto"),
        ("ITEMGET", "Itemget_Oto"),
        ("HOSI", "Hosi_Oto"),
        ("PON", "Pon_Oto"),
        ("KAZE", "Kaze_Oto"),
        ("ISI", "isi_Oto"),
        ("TETU", "tetu_Oto"),
        ("JU", "ju_Oto"),
        ("PAN", "pan_Oto"),
        ("KORUKU", "koruku_Oto")
    ];

    /// <summary>
    /// Keeps the reference once so that later effects need not ask for Audio again.
    /// </summary>
    public override void Start() => audioSource = Audio;

    /// <summary>
    /// An effect asked for before Start still reaches an audio system, because the null field falls
    /// back to Audio; the fallback is not stored.
    /// </summary>
    void Play(AudioClip? clip) => (audioSource ?? Audio).PlayOneShot(clip);

    /// <summary>
    /// The clip field is read at the moment of the call, so a clip assigned later is used from the
    /// next call on.
    /// </summary>
    public void UNLOCK() => Play(unlock);
    public void OPEN() => Play(open);
    public void GET() => Play(get);
    public void PUSH1() => Play(push1);
    public void PUSH2() => Play(push2);
    /// <summary>
    /// The operation name is shorter than its field here: LAST plays lastunlock, not unlock, which
    /// belongs to UNLOCK.
    /// </summary>
    public void LAST() => Play(lastunlock);
    public void TETUGOUSI() => Play(tetugousi_Oto);
    public void GI() => Play(Gi_Oto);
    public void KUSA() => Play(Kusa_Oto);
    public void KAN() => Play(Kan_Oto);
    public void KAMI() => Play(Kami_Oto);
    public void KI() => Play(Ki_Oto);
    public void ZABUTON() => Play(Zabuton_Oto);
    public void HUSUMA() => Play(Husuma_Oto);
    public void KISIMI() => Play(Kisimi_Oto);
    public void HINERI() => Play(Hineri_Oto);
    public void DOOR() => Play(Door_Oto);
    public void FIRE() => Play(Fire_Oto);
    public void WINE() => Play(Wine_Oto);
    public void YOGORE() => Play(Yogore_Oto);
    public void ENPITU() => Play(Enpitu_Oto);
    public void TUTI() => Play(Tuti_Oto);
    public void WATER() => Play(Water_Oto);
    public void ITEMGET() => Play(Itemget_Oto);
    public void HOSI() => Play(Hosi_Oto);
    public void PON() => Play(Pon_Oto);
    public void KAZE() => Play(Kaze_Oto);
    public void ISI() => Play(isi_Oto);
    /// <summary>
    /// Separate from TETUGOUSI, which plays tetugousi_Oto.
    /// </summary>
    public void TETU() => Play(tetu_Oto);
    public void JU() => Play(ju_Oto);
    public void PAN() => Play(pan_Oto);
    public void KORUKU() => Play(koruku_Oto);
}
