/*
 * Opens the demo's message box and toast by pressing their buttons through the input system, then
 * checks what appears and what a press on the box does. Click finds an object by path, presses its
 * centre and steps the world, so each check sees the result of the press before it.
 */
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Desktop.Demo;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Tests.Demo;

/// <summary>The demo's popup buttons open a real message box with two buttons and a real toast.</summary>
public sealed class DemoPopupsTests : IDisposable
{
    private const double Frame = 1.0 / 60;
    private readonly DemoWorld _demo = new();

    public DemoPopupsTests()
    {
        _demo.World.Application.ScreenSize = new Vector2(1920, 1080);
        _demo.World.SceneManager.Register(DemoScene.Name, static () => new DemoScene());
        _demo.World.SceneManager.LoadScene(DemoScene.Name);
        _demo.World.Step(Frame, 3);
    }

    public void Dispose() => _demo.Dispose();

    [Fact]
    public void The_popup_buttons_show_a_two_button_box_that_a_press_closes_and_a_toast()
    {
        Click("Canvas/Popups/ShowMessageBox");
        // Assert.Single also hands back the box, kept so that its destruction can be checked after
        // the press.
        var box = Assert.Single(_demo.World.FindObjectsOfType<MessageBox>());
        Assert.NotNull(Find("MessageBox/Window/Buttons/ButtonOne"));
        Assert.NotNull(Find("MessageBox/Window/Buttons/ButtonTwo"));

        Click("MessageBox/Window/Buttons/ButtonTwo");
        Assert.True(box.IsDestroyed);
        Assert.Equal("فروشگاه به زودی باز می‌شود", Find("Canvas/Menu/Status")!.GetComponent<Label>()!.Text);

        Click("Canvas/Popups/ShowToast");
        var toast = Assert.Single(_demo.World.FindObjectsOfType<Alert>());
        Assert.Equal("جایزه روزانه دریافت شد: ۵۰۰ سکه", toast.InfoText!.Text);
    }

    private GameObject? Find(string path)
    {
        // The first segment names a root object and the rest is searched below it:
        // "Canvas/Popups/ShowToast" gives "Canvas" and "Popups/ShowToast". A path needs at least
        // one slash.
        var slash = path.IndexOf('/');
        // The message box is a root beside the canvas, so roots are looked up afresh, passing over
        // destroyed ones.
        var root = _demo.World.SceneManager.ActiveScene.RootObjects.FirstOrDefault(o => o.Name == path[..slash] && !o.IsDestroyed);
        return root?.Find(path[(slash + 1)..]);
    }

    private void Click(string path)
    {
        // A box that has just opened needs its layout done before its buttons have a usable
        // centre.
        Canvas.ForceUpdateCanvases();
        var center = Find(path)!.Transform.WorldRect.Center;
        InputSystem.PointerMoved(InputSystem.MousePointerId, center);
        InputSystem.PointerPressed(InputSystem.MousePointerId, center, PointerButton.Left);
        InputSystem.PointerReleased(InputSystem.MousePointerId, center, PointerButton.Left);
        _demo.World.Step(Frame, 2);
    }
}
