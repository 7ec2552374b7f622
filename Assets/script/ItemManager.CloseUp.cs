using LamplightManor.Engine;

namespace LamplightManor.Game;

// The item close-up: its pages, opening it on an item or a picture, combining and turning items over.
public sealed partial class ItemManager
{
    /// <summary>Close-up picture of item 4 turned over.</summary>
    internal const int NoteBackPicture = 56;

    /// <summary>Close-up pictures of item 8 after the fountain, after the goblet, and once opened.</summary>
    internal const int BottleWaterPicture = 57, BottleEmptyPicture = 58, BottleOpenPicture = 59;

    /// <summary>Where the close-up's panel strip stands on the pages that place it.</summary>
    static readonly Dictionary<string, Vec3> PagePositions = new(StringComparer.Ordinal)
    {
        ["Default"] = new Vec3(0, 0, 0),
        ["None"] = new Vec3(-600, 0, 0),
    };

    /// <summary>The close-up page name (for tests and tools).</summary>
    public string? ItemPage => itemWallNo;

    /// <summary>Screen start: the close-up pictures of the player's language.</summary>
    partial void LocalizeSet()
    {
        var source = Localize.Japanese(this) ? about_Item_Jp : about_Item_En;
        about_Item = [.. source];
    }

    /// <summary>Shows the back button except on the first page and places the panel strip for the page.</summary>
    public void Display()
    {
        bool firstPage = string.IsNullOrEmpty(itemWallNo) || itemWallNo == "Default";
        itemDeepBackButton?.SetActive(!firstPage);
        if (itemWallNo is not null && PagePositions.TryGetValue(itemWallNo, out var p) && Item_Panel is not null)
            Item_Panel.localPosition = p;
    }

    /// <summary>Opens the close-up on its first page, with the navigation arrows put away.</summary>
    void OpenCloseUp()
    {
        itemWallNo = "Default";
        Display();
        About_Item_Close?.SetActive(true);
        MOVE.LeftRightBack?.SetActive(false);
    }

    void ShowPicture(int no)
    {
        if (About_Item?.image is { } image) image.sprite = about_Item[no];
    }

    /// <summary>Opens the close-up on picture <paramref name="no"/>.</summary>
    public void AboutItemNo(int no)
    {
        OpenCloseUp();
        ShowPicture(no);
    }

    /// <summary>The examine button: the close-up of the selected slot's current item.</summary>
    public void Push_About_Item()
    {
        OpenCloseUp();
        int k = item_Flame_Set;
        if (k < 1 || k > 10) return;
        int? picture = null;
        if (Holds(k) && !Holds(k + 10)) picture = k == 8 ? BottlePicture() : k;
        if (Holds(k + 10) && !Holds(k + 20)) picture = k + 10;
        if (Holds(k + 20) && !Holds(k + 30)) picture = k + 20;
        if (Holds(k + 30)) picture = k + 30;
        if (picture is { } p) ShowPicture(p);
    }

    /// <summary>Item 8's close-up follows its chain: corked, opened, emptied into the goblet, refilled at the fountain.</summary>
    int BottlePicture()
    {
        int picture = tama4_In == 1 ? BottleOpenPicture : 8;
        if (tama5_In == 1) picture = BottleEmptyPicture;
        if (tama7_In == 1) picture = BottleWaterPicture;
        return picture;
    }

    /// <summary>A tap on the close-up picture: the corkscrew opens the corked bottle; the tea-tin note turns over.</summary>
    public void Push_About_Item_Change()
    {
        var shown = About_Item?.image?.sprite;
        if (shown is null) return;
        if (Equals(shown, about_Item[8]) && item_Flame_Set == 9)
        {
            tama4_In = 1;
            SOUND?.KORUKU();
            ShowPicture(BottleOpenPicture);
        }
        else if (Equals(shown, about_Item[4]))
        {
            ShowPicture(NoteBackPicture);
            SOUND?.KAMI();
        }
    }

    /// <summary>The close button; refused while a timed item sequence runs.</summary>
    public void Push_About_Item_End()
    {
        if (NoBack_In != 0) return;
        itemWallNo = "None";
        Display();
        About_Item_Close?.SetActive(false);
        itemDeepBackButton?.SetActive(false);
        MOVE.LeftRightBack?.SetActive(true);
    }

    /// <summary>Goes to the close-up's page "1_1", which keeps the panel where it is and shows the back button.</summary>
    public void ItemMove1_1()
    {
        itemWallNo = "1_1";
        Display();
    }

    /// <summary>The close-up's back button: from page "1_1" back to the first page.</summary>
    public void ItemDeepBack()
    {
        if (itemWallNo == "1_1") itemWallNo = "Default";
        Display();
    }
}
