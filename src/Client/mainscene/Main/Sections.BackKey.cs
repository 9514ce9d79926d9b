using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene.Main;

/// <summary>The back key in the lobby, when no screen or popup above took it: the leave-game box.</summary>
public sealed partial class Sections : IAndroidBackKeyEventHandler
{
    public void OnAndroidBackButtonClicked() => MessageBoxManager.Required?.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_LEAVE_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_LEAVE"),
        Ignorable = new Ignorable(),
        ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_LEAVE"), Color = ButtonColor.Red, OnClickAction = static () => World.Current.Application.Quit() },
        ButtonTwoData = new ButtonData { Text = TextLookup.Text("BUTTON_NO"), Color = ButtonColor.Green },
    });
}
