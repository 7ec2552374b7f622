using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// Decides once per run whether the game is in Japanese or English, from the system language (a "lang"
/// setting of "ja" or "en" overrides it for players who want the other language). The first one created
/// survives changes of screen; later ones remove themselves.
/// </summary>
public sealed class Localize : Behaviour
{
    /// <summary>The run's one language detector, or null before the first has been created.</summary>
    public Localize? instance { get; private set; }

    /// <summary>True = Japanese; true until the detection has run.</summary>
    public bool japanese = true;

    /// <summary>The run's language detector (the one that survived); null when none was created.</summary>
    public static Localize? Of(Behaviour reader) =>
        reader.Platform.Screens.Persistent.OfType<Localize>().FirstOrDefault() ?? reader.Screen.Find<Localize>();

    /// <summary>The run's language: as its detector decided; without one (a screen started on its own), Japanese unless the "lang" setting says "en".</summary>
    public static bool Japanese(Behaviour reader) => Of(reader)?.japanese ?? reader.Platform.Setting("lang") != "en";

    public override void Awake()
    {
        var first = Platform.Screens.Persistent.OfType<Localize>().FirstOrDefault();
        if (first is not null && first != this)
        {
            Screen.Destroy(gameObject);
            return;
        }
        instance = this;
        Platform.Screens.DontDestroyOnLoad(gameObject);
        GetLanguageData();
    }

    public void GetLanguageData()
    {
        switch (Platform.Setting("lang"))
        {
            case "ja":
                japanese = true;
                return;
            case "en":
                japanese = false;
                return;
        }
        if (Platform.Services.SystemLanguage == "Japanese")
        {
            japanese = true;
            Debug.Log("日本");
        }
        else japanese = false;
    }
}
