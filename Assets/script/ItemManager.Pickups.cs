using System.Collections;
using LamplightManor.Engine;

namespace LamplightManor.Game;

// Picking items up, using the selected item on the scenes, the two offerings and the last key.
public sealed partial class ItemManager
{
    public void APush_Item1Get() => PickUp(1);
    public void APush_Item2Get() => PickUp(2);
    public void APush_Item3Get() => PickUp(3);
    public void APush_Item4Get() => PickUp(4);
    public void APush_Item5Get() => PickUp(5);
    public void APush_Item6Get() => PickUp(6);
    public void APush_Item7Get() => PickUp(7);
    public void APush_Item8Get() => PickUp(8);
    public void APush_Item9Get() => PickUp(9);
    public void APush_Item10Get() => PickUp(10);
    public void APush_Item11Get() => PickUp(11);
    public void APush_Item12Get() => PickUp(12);
    public void APush_Item13Get() => PickUp(13);
    public void APush_Item14Get() => PickUp(14);
    public void APush_Item15Get() => PickUp(15);
    public void APush_Item16Get() => PickUp(16);
    public void APush_Item17Get() => PickUp(17);
    public void APush_Item18Get() => PickUp(18);
    public void APush_Item19Get() => PickUp(19);
    public void APush_Item20Get() => PickUp(20);
    public void APush_Item21Get() => PickUp(21);
    public void APush_Item22Get() => PickUp(22);
    public void APush_Item23Get() => PickUp(23);
    public void APush_Item24Get() => PickUp(24);
    public void APush_Item25Get() => PickUp(25);
    public void APush_Item26Get() => PickUp(26);
    public void APush_Item27Get() => PickUp(27);
    public void APush_Item28Get() => PickUp(28);
    public void APush_Item29Get() => PickUp(29);
    public void APush_Item30Get() => PickUp(30);
    public void APush_Item31Get() => PickUp(31);
    public void APush_Item32Get() => PickUp(32);
    public void APush_Item33Get() => PickUp(33);
    public void APush_Item34Get() => PickUp(34);
    public void APush_Item35Get() => PickUp(35);
    public void APush_Item36Get() => PickUp(36);
    public void APush_Item37Get() => PickUp(37);
    public void APush_Item38Get() => PickUp(38);
    public void APush_Item39Get() => PickUp(39);
    public void APush_Item40Get() => PickUp(40);

    /// <summary>Item <paramref name="n"/> is picked up, with the pickup sound, unless it is held already.</summary>
    void PickUp(int n)
    {
        ref int have = ref Have(n);
        if (have != 0) return;
        have = 1;
        SOUND?.ITEMGET();
    }

    /// <summary>The moonstone out of the balloon: picked up if not held yet, and shown close up either way.</summary>
    public void GetItem13()
    {
        APush_Item13Get();
        AboutItemNo(13);
    }

    /// <summary>Frame step 2: a pickup object stands in its scene until its item has been picked up.</summary>
    partial void PickupStep()
    {
        for (int n = 1; n <= 40; n++) PickupObject(n)?.SetActive(Have(n) != 1);
    }

    /// <summary>
    /// One use of the selected item on a hot spot: it acts only while placement flag <see cref="Flag"/> is 0,
    /// slot <see cref="Slot"/> is selected and <see cref="Also"/> holds; then, in order, <see cref="Before"/>,
    /// the flag to 1, the sound, <see cref="After"/>, and the selection is cleared.
    /// </summary>
    internal sealed record SceneUse(int Flag, int Slot, Func<ItemManager, bool>? Also, Action<ItemManager>? Before,
        Action<SOUND> Sound, Action<ItemManager>? After);

    /// <summary>The nine uses of an item on the scenes, by handler name.</summary>
    internal static readonly Dictionary<string, SceneUse> SceneUses = new(StringComparer.Ordinal)
    {
        [nameof(AYogore_ari)] = new(Flag: 1, Slot: 5, Also: null, Before: null, Sound: s => s.YOGORE(), After: null),
        [nameof(AMilk_ari)] = new(Flag: 2, Slot: 6, Also: null, Before: null, Sound: s => s.WATER(), After: null),
        [nameof(ACross_ari)] = new(Flag: 3, Slot: 7, Also: null, Before: null, Sound: s => s.KI(), After: null),
        [nameof(AWine_ari)] = new(Flag: 5, Slot: 8, Also: m => m.tama4_In == 1, Before: null, Sound: s => s.WINE(), After: null),
        [nameof(AMedama_ari)] = new(Flag: 6, Slot: 10, Also: null, Before: null, Sound: s => s.PUSH1(), After: null),
        [nameof(AKumi_ari)] = new(Flag: 7, Slot: 8, Also: m => m.tama5_In == 1, Before: null, Sound: s => s.WATER(), After: m => m.AboutItemNo(57)),
        [nameof(AKama_ari)] = new(Flag: 8, Slot: 8, Also: m => m.tama7_In == 1, Before: null, Sound: s => s.JU(), After: null),
        [nameof(AKumo_ari)] = new(Flag: 9, Slot: 1, Also: null, Before: null, Sound: s => s.ZABUTON(), After: null),
        [nameof(APan_ari)] = new(Flag: 10, Slot: 2, Also: m => m.haveItem12 == 1, Before: m => m.MOVE.Pan(), Sound: s => s.PAN(), After: null),
    };

    void Use(string handler)
    {
        var use = SceneUses[handler];
        ref int flag = ref Placed(use.Flag);
        if (flag != 0 || item_Flame_Set != use.Slot) return;
        if (use.Also is { } also && !also(this)) return;
        use.Before?.Invoke(this);
        flag = 1;
        if (SOUND is not null) use.Sound(SOUND);
        use.After?.Invoke(this);
        item_Flame_Set = 0;
    }

    /// <summary>The cloth on the grimy portrait.</summary>
    public void AYogore_ari() => Use(nameof(AYogore_ari));

    /// <summary>The milk into the bottle of air's funnel.</summary>
    public void AMilk_ari() => Use(nameof(AMilk_ari));

    /// <summary>The wooden cross into the box's recess.</summary>
    public void ACross_ari() => Use(nameof(ACross_ari));

    /// <summary>The opened bottle poured into the goblet.</summary>
    public void AWine_ari() => Use(nameof(AWine_ari));

    /// <summary>The glass eye into the mask.</summary>
    public void AMedama_ari() => Use(nameof(AMedama_ari));

    /// <summary>The empty bottle filled at the fountain.</summary>
    public void AKumi_ari() => Use(nameof(AKumi_ari));

    /// <summary>The bottle's water into the cauldron.</summary>
    public void AKama_ari() => Use(nameof(AKama_ari));

    /// <summary>The broom on the cobweb.</summary>
    public void AKumo_ari() => Use(nameof(AKumo_ari));

    /// <summary>The hatpin on the pale balloon.</summary>
    public void APan_ari() => Use(nameof(APan_ari));

    /// <summary>An offering into the cauldron: the broom first if it may be offered, else the star fragment.</summary>
    public void AAASasage()
    {
        if (tama11_In == 0 && item_Flame_Set == 1 && haveItem11 == 1 && tama9_In == 1)
        {
            tama11_In = 1;
            StartCoroutine(Sasage(0));
        }
        else if (tama12_In == 0 && item_Flame_Set == 6 && haveItem16 == 1)
        {
            tama12_In = 1;
            StartCoroutine(Sasage(1));
        }
    }

    /// <summary>The offering sequence: the cauldron glows with offering <paramref name="no"/>'s picture and fades.</summary>
    public IEnumerator Sasage(int no)
    {
        NoBack_In = 1;
        if (kama is { } k)
        {
            k.sprite = kama_sp[no];
            FadeAlpha(k, 1, 1f);
        }
        yield return new WaitForSeconds(2f);
        SOUND?.WATER();
        if (kama is { } k2) FadeAlpha(k2, 0, 1f);
        yield return new WaitForSeconds(1f);
        NoBack_In = 0;
        if (tama11_In == 1 && tama12_In == 1) StartCoroutine(LastKeyGet());
    }

    /// <summary>The last-key sequence: a white flash, the key rises from the cauldron and is handed over.</summary>
    public IEnumerator LastKeyGet()
    {
        NoBack_In = 1;
        yield return new WaitForSeconds(1f);
        MOVE.LastFade();
        SOUND?.KAZE();
        yield return new WaitForSeconds(0.5f);
        if (kama is { } k)
        {
            k.sprite = kama_sp[2];
            FadeAlpha(k, 1, 0f);
        }
        yield return new WaitForSeconds(1.5f);
        APush_Item17Get();
        AboutItemNo(17);
        if (kama is { } k2) FadeAlpha(k2, 0, 0f);
        NoBack_In = 0;
    }
}
