/*
 * Registers a builder that creates the cheat panel's objects in code and hands them to a Cheater
 * through its public fields. CheaterController instantiates the template by its path for a scene
 * that needs a panel. The builder fixes the places of the show button, the status texts and the
 * two boxes, but leaves the cheat buttons unplaced and the box heights provisional: Cheater.LayOut
 * and BuildLocales set those once the scene and the locales are known. The size constants are
 * shared with that code, so changing one moves both sides.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Debug.Tools;

/// <summary>
/// The cheat panel: a "Cheats" button at the top left that opens a cream panel of kit buttons, with the language
/// list beside it. It has a canvas of its own above the scene's windows and under the loading curtain, so the
/// cheats stay in reach while a window is open.
/// </summary>
public static class CheaterTemplate
{
    /// <summary>
    /// The key the template is registered under; CheaterController checks for it and instantiates
    /// by it.
    /// </summary>
    public const string Path = "Cheater";
    public const int SortOrder = 900;

    public const float Pad = 36;
    public const float Gap = 14;
    public const float ColumnWidth = 270;
    public const float ButtonHeight = 74;
    /// <summary>
    /// Two columns, the gap between them and the padding on both sides: 72 + 540 + 14 = 626.
    /// </summary>
    public const float PanelWidth = 2 * Pad + 2 * ColumnWidth + Gap;
    /// <summary>
    /// Reserved above the button rows, so the first row starts at 36 + 96 = 132 from the panel's
    /// top.
    /// </summary>
    public const float StatusHeight = 96;

    /// <summary>Where the show button and the panel start, below the search level's top bar.</summary>
    public static readonly Vector2 Origin = new(20, 112);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<Canvas>(c => c.SortOrder = SortOrder);
        // Attached last: its creation hook hides the parts, so they must all exist by then.
        var cheater = new Cheater();

        var show = DebugKit.Button(root, "Show", WindowArt.ButtonSecondary, "str_cheat_show", 30);
        DebugKit.PlaceTopLeft(show.Button.RectOf(), Origin.X, Origin.Y, 200, 70);
        cheater.showButton = show.Button;

        var elements = new SceneObject("Elements", root);
        // The panel starts 12 below the show button, which is 70 high. Cheater.LayOut repeats the
        // 82 to place the language list, so the two must change together; the height of 400 lasts
        // only until it runs.
        DebugKit.PlaceTopLeft(elements.Add<UiRect>(), Origin.X, Origin.Y + 82, PanelWidth, 400);
        KitPictures.Image(elements, WindowArt.WindowSmall);
        cheater.elements = elements;

        var status = new SceneObject("Status", elements);
        DebugKit.PlaceTopLeft(status.Add<UiRect>(), Pad + 8, Pad - 6, PanelWidth - 2 * Pad - 150, StatusHeight);
        // The status is two lines of translated text with changing numbers; without wrapping, a
        // long line shrinks the font from 25 down to 16 at the least instead of breaking into a
        // third line.
        cheater.statusText = status.Add<UiText>(t => t.Style = DebugKit.Body(25) with { Wrap = false, Overflow = TextOverflow.BestFit, MinFontSize = 16, MaxFontSize = 25, LineSpacing = 1.05f });

        var online = new SceneObject("Online", elements);
        DebugKit.PlaceTopLeft(online.Add<UiRect>(), PanelWidth - Pad - 150, Pad - 6, 142, StatusHeight);
        cheater.onlineImageObject = online.Add<UiText>(t => t.Style = DebugKit.Body(24, TextAlignX.Right) with { Bold = true });

        // The order of creation doesn't set the order on screen; a new button also needs a place
        // in the rows of Cheater.LayOut.
        cheater.resetSaveButton = Button(elements, "Reset save", WindowArt.ButtonMain, "str_cheat_reset_save");
        var save = Button(elements, "Save switch", WindowArt.ButtonSecondary, "str_cheat_saving");
        cheater.settingSaveButton = save;
        // Both pictures lie on the same spot of the button, and Cheater.RefreshSaveLabel keeps one
        // of them active.
        cheater.saveSwitchOn = SwitchPicture(save.Owner, DebugKit.SwitchOn);
        cheater.saveSwitchOff = SwitchPicture(save.Owner, DebugKit.SwitchOff);
        // Relies on the kit button naming its text object "Caption"; under another name the lookup
        // would fail while the panel is being built.
        cheater.saveCaption = save.Owner.FindChild("Caption")!.Get<UiText>();
        // The left inset of 100 keeps the text clear of the switch picture, which spans 18 to 98.
        cheater.saveCaption!.RectOf().Stretch(100, 14, 14, 8);

        cheater.addCoinsButton = Button(elements, "Add coins", WindowArt.ButtonConfirm, "str_cheat_coins_add");
        cheater.spendCoinsButton = Button(elements, "Spend coins", WindowArt.ButtonMain, "str_cheat_coins_spend");
        cheater.addEnergyButton = Button(elements, "Add energy", WindowArt.ButtonConfirm, "str_cheat_energy_add");
        cheater.spendEnergyButton = Button(elements, "Spend energy", WindowArt.ButtonMain, "str_cheat_energy_spend");
        cheater.winLevelButton = Button(elements, "Win level", WindowArt.ButtonConfirm, "str_cheat_win");
        cheater.loseLevelButton = Button(elements, "Lose level", WindowArt.ButtonMain, "str_cheat_lose");
        cheater.hintsButton = Button(elements, "Hints", WindowArt.ButtonConfirm, "str_cheat_hints");
        cheater.speedDownButton = Button(elements, "Speed down", WindowArt.ButtonMain, "str_cheat_slower");
        cheater.speedNormalButton = Button(elements, "Speed normal", WindowArt.ButtonSecondary, "str_cheat_normal");
        cheater.speedUpButton = Button(elements, "Speed up", WindowArt.ButtonConfirm, "str_cheat_faster");
        cheater.showLocalesButton = Button(elements, "Languages", WindowArt.ButtonSecondary, "str_cheat_languages");

        // Hangs on the root rather than on the panel, so it has to be shown and hidden separately.
        // It starts 8 to the right of the panel, at x = 20 + 626 + 8 = 654.
        var locales = new SceneObject("Locales", root);
        DebugKit.PlaceTopLeft(locales.Add<UiRect>(), Origin.X + PanelWidth + 8, Origin.Y + 82, 2 * Pad + ColumnWidth, 200);
        KitPictures.Image(locales, WindowArt.WindowSmall);
        cheater.localesObject = locales;
        root.Add(cheater);
    }

    private static UiButton Button(SceneObject parent, string name, string art, string key) =>
        DebugKit.Button(parent, name, art, key, 28).Button;

    private static UiImage SwitchPicture(SceneObject button, string art)
    {
        // The object's name comes from the end of the picture's path, so a path not ending in
        // "on.svg" is named "Switch off".
        var obj = new SceneObject(art.EndsWith("on.svg", StringComparison.Ordinal) ? "Switch on" : "Switch off", button);
        obj.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(18, 3), new Vector2(80, 45), new Vector2(0, 0.5f));
        var image = KitPictures.Image(obj, art);
        // The picture lies over the button, so it must not take the pointer, or clicks on it would
        // miss the button.
        image.HitTestTarget = false;
        return image;
    }
}
