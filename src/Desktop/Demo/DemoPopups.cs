/*
 * Creates two buttons side by side and ties them to a message box and a toast. Build wires the
 * clicks and can also open both at once. ShowBox builds the message with actions that write the
 * outcome to the menu's status label, while ShowToast needs nothing from the menu. Both go through
 * a manager that may be absent, in which case nothing opens.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>Two demo buttons: one opens a two-button message box, the other a toast.</summary>
internal static class DemoPopups
{
    /// <summary>
    /// The gap between the two buttons; each gives up half of it on its inner side.
    /// </summary>
    private const float Spacing = 20;
    private static readonly Color Toast = DemoLook.GoldLight;

    /// <param name="row">The placed, empty row that takes the two buttons.</param>
    public static void Build(GameObject row, DemoMenu menu, bool showAtStart)
    {
        // Right to left: the first button takes the right half.
        Button(row, "ShowMessageBox", right: true, "پیام دو دکمه‌ای", ButtonTone.Red).OnClick.AddListener(() => ShowBox(menu));
        Button(row, "ShowToast", right: false, "نمایش اعلان", ButtonTone.Neutral).OnClick.AddListener(ShowToast);
        if (!showAtStart) return;
        ShowBox(menu);
        ShowToast();
    }

    private static void ShowBox(DemoMenu menu)
    {
        // The ignore action also runs after a button: it reports only a box dismissed without a choice.
        var chosen = false;
        // The label is looked up when the action runs, and a missing label just drops the text.
        void Report(string status)
        {
            if (menu.Status is not null) menu.Status.Text = status;
        }

        // Returns an action and does not run it, so the flag is set only on a click. The flag
        // belongs to a single ShowBox call, so each box starts without a choice.
        Action Choose(string status) => () =>
        {
            chosen = true;
            Report(status);
        };

        MessageBoxManager.Required?.ShowMessageBox(new MessageData
        {
            TitleText = "سکه کافی ندارید",
            InfoText = "برای ورود به این میز ۵۰۰ سکه لازم است. با تماشای یک ویدیو ۲۵۰ سکه بگیرید یا به فروشگاه بروید.",
            Ignorable = new Ignorable { OnIgnoreAction = () => { if (!chosen) Report("پنجره بسته شد"); } },
            ButtonOneData = new ButtonData { Text = "تماشای ویدیو", Color = ButtonColor.Green, IconName = "Movie", OnClickAction = Choose("ویدیو پخش شد") },
            ButtonTwoData = new ButtonData { Text = "فروشگاه", Color = ButtonColor.Yellow, OnClickAction = Choose("فروشگاه به زودی باز می‌شود") },
        });
    }

    private static void ShowToast() =>
        AlertManager.Required?.ShowAlert(new AlertData { InfoText = "جایزه روزانه دریافت شد: ۵۰۰ سکه", TextColor = Toast });

    private static Button Button(GameObject row, string name, bool right, string text, ButtonTone tone)
    {
        // Each button takes half of the row's width and its full height; the offsets below then
        // pull the inner edges in by 10 each.
        var obj = UiFactory.Box(name, row, new Rect(right ? 0.5f : 0, 0, 0.5f, 1));
        obj.Transform.OffsetMin = new Vector2(right ? Spacing / 2 : 0, 0);
        obj.Transform.OffsetMax = new Vector2(right ? 0 : -Spacing / 2, 0);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(obj, DemoSprites.Get(SpritePaths.Button(tone)), Color.White, raycast: true);
        var label = UiFactory.Fill("Text", obj);
        // The lower inset is larger than the upper one, 22 against 14, which lifts the text 4
        // units above the button's middle.
        label.Transform.OffsetMin = new Vector2(24, 22);
        label.Transform.OffsetMax = new Vector2(-24, -14);
        UiFactory.Label(label, TypeSizes.Body, DemoLook.ButtonLabel(tone), FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true, text: text);
        return button;
    }
}
