using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>Two demo buttons under the menu: one opens a two-button message box, the other a toast.</summary>
internal static class DemoPopups
{
    private static readonly Color Toast = new(1f, 0.88f, 0.5f);

    public static void Build(GameObject canvas, DemoArt art, DemoMenu menu, bool showAtStart)
    {
        var row = Ui.At("Popups", canvas, new Vector2(0, 1), new Vector2(96, -792), new Vector2(620, 76));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ReverseArrangement = true;
        Button(row, art, "ShowMessageBox", "پیام دو دکمه‌ای", Ui.Hex("#8a572a")).OnClick.AddListener(() => ShowBox(menu));
        Button(row, art, "ShowToast", "نمایش اعلان", Ui.Hex("#1d5c44")).OnClick.AddListener(ShowToast);
        if (!showAtStart) return;
        ShowBox(menu);
        ShowToast();
    }

    private static void ShowBox(DemoMenu menu)
    {
        // The ignore action also runs after a button: it reports only a box dismissed without a choice.
        var chosen = false;
        void Report(string status)
        {
            if (menu.Status is not null) menu.Status.Text = status;
        }

        Action Choose(string status) => () =>
        {
            chosen = true;
            Report(status);
        };

        MessageBoxManager.Instance?.ShowMessageBox(new MessageData
        {
            TitleText = "سکه کافی ندارید",
            InfoText = "برای ورود به این میز ۵۰۰ سکه لازم است. با تماشای یک ویدیو ۲۵۰ سکه بگیرید یا به فروشگاه بروید.",
            Ignorable = new Ignorable { OnIgnoreAction = () => { if (!chosen) Report("پنجره بسته شد"); } },
            ButtonOneData = new ButtonData { Text = "تماشای ویدیو", Color = ButtonColor.Green, IconName = "Movie", OnClickAction = Choose("ویدیو پخش شد") },
            ButtonTwoData = new ButtonData { Text = "فروشگاه", Color = ButtonColor.Yellow, OnClickAction = Choose("فروشگاه به زودی باز می‌شود") },
        });
    }

    private static void ShowToast() =>
        AlertManager.Instance?.ShowAlert(new AlertData { InfoText = "جایزه روزانه دریافت شد: ۵۰۰ سکه", TextColor = Toast });

    private static Button Button(GameObject row, DemoArt art, string name, string text, Color color)
    {
        var obj = Ui.Item(name, row, preferredHeight: 76);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = Ui.Image(obj, art.Button, color, raycast: true);
        var label = Ui.Fill("Text", obj);
        label.Transform.OffsetMin = new Vector2(16, 8);
        label.Transform.OffsetMax = new Vector2(-16, -4);
        Ui.Label(label, text, FontFace.Bold, 28, Color.White, HorizontalAlignment.Center);
        return button;
    }
}
