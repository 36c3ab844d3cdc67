/*
 * Fills a fixed-size column at the window's left whose vertical layout places children in the
 * order they are created, so the order of the calls in Build is the order on screen. Button makes
 * the picture, its size and its label, then returns the button component so that Build can alter
 * one afterwards.
 */
using System.Numerics;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Widgets;

/// <summary>The buttons column: each kit button in a vertical layout group, a disabled one that swaps to its
/// disabled picture, and nine-slice buttons stretched wide and squeezed small.</summary>
public static class WidgetButtons
{
    public static void Build(UiRect window, WidgetKit kit)
    {
        WidgetsStart.Caption(window, "Buttons · Кнопки", new Vector2(80, -100));
        var column = Ui.Rect(window, "Buttons");
        column.Place(new Vector2(0, 1), new Vector2(80, -150), new Vector2(540, 780), new Vector2(0, 1));
        column.Owner.Add<UiVerticalLayout>(l => l.Spacing = 18);

        Button(column, kit, "button_main", "Play", new Vector2(320, 104));
        Button(column, kit, "button_confirm", "OK", new Vector2(320, 104));
        Button(column, kit, "button_secondary", "Back · Назад", new Vector2(320, 104));
        // Needs its returned component, unlike the others: with SpriteSwap and a DisabledSprite
        // set, turning Interactable off replaces button_main with the disabled picture.
        var locked = Button(column, kit, "button_main", "Locked", new Vector2(320, 104));
        locked.Interactable = false;
        locked.Transition = UiTransition.SpriteSwap;
        locked.DisabledSprite = kit["button_disabled"];
        Button(column, kit, "button_main", "A wide nine-slice button", new Vector2(540, 104));
        Button(column, kit, "button_confirm", "Small", new Vector2(200, 72));
    }

    private static UiButton Button(UiRect parent, WidgetKit kit, string picture, string label, Vector2 size)
    {
        var image = Ui.Image(parent, label, kit[picture]);
        image.Rect.SizeDelta = size;
        // Heights under 90 take the smaller lettering: the 72-high button gets 28, the 104-high
        // ones 34.
        Ui.Text(image.Rect, "Label", label, WidgetKit.Label(size.Y < 90 ? 28 : 34)).Rect.Stretch(28, 12, 28, 8);
        return image.Owner.Add<UiButton>();
    }
}
