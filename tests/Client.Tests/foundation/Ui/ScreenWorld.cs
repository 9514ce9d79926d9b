using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Storage;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Foundation.Ui;

/// <summary>
/// A headless world with an event system, the game's statics reset around it, texts that
/// show their key and arguments, and helpers that press what they find by path.
/// </summary>
public sealed class ScreenWorld : IDisposable
{
    private readonly EngineWorld _engine;
    private readonly TempFolder _dataFolder = new("screens-tests-");

    public ScreenWorld()
    {
        _engine = new EngineWorld();
        World.Application.ScreenSize = new Vector2(1920, 1080);
        World.Application.PersistentDataPath = _dataFolder.Path;
        TextLookup.Source = Texts;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Frame();
    }

    public World World => _engine.World;

    public ManualClock Clock => _engine.Clock;

    public RecordingTexts Texts { get; } = new();

    public void Frame(double seconds = 0.1) => _engine.Frame(seconds);

    public void Frames(int count, double seconds = 0.1) => _engine.Frames(count, seconds);

    /// <summary>The object at a path from a scene root ("MessageBox/Window/Title"), or null.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in World.SceneManager.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                if (root.Name != rootName || root.IsDestroyed) continue;
                var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                if (found is not null) return found;
            }
        return null;
    }

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    /// <summary>Taps the middle of the object at the path, as a player would, and runs the frame that takes it.</summary>
    public void Click(string path) => Click(path, Vector2.Half);

    /// <summary>Taps the object at the path at a fraction of its rectangle (0,0 its lower-left corner).</summary>
    public void Click(string path, Vector2 at)
    {
        Canvas.ForceUpdateCanvases();
        var rect = Get(path).Transform.WorldRect;
        var center = new Vector2(rect.X + rect.Width * at.X, rect.Y + rect.Height * at.Y);
        InputSystem.PointerMoved(InputSystem.MousePointerId, center);
        InputSystem.PointerPressed(InputSystem.MousePointerId, center, PointerButton.Left);
        InputSystem.PointerReleased(InputSystem.MousePointerId, center, PointerButton.Left);
        Frame();
    }

    /// <summary>Presses and releases the back key (Escape) and runs the frame that sees it.</summary>
    public void PressBack()
    {
        InputSystem.KeyPressed(Key.Escape);
        InputSystem.KeyReleased(Key.Escape);
        Frame();
    }

    public static Sprite TestSprite(string name, int width, int height) =>
        new(name, new Texture(name, width, height, new byte[width * height * 4]));

    public void Dispose()
    {
        try
        {
            _engine.Dispose();
        }
        finally
        {
            _dataFolder.Dispose();
        }
    }
}

/// <summary>Texts that read "KEY" and "KEY|arg|arg", so tests see which key and which arguments a screen used.</summary>
public sealed class RecordingTexts : ILocalizedTexts
{
    /// <summary>Texts given in full by a test, for screens that use a text as a format of their own.</summary>
    public Dictionary<string, string> Table { get; } = new();

    public string GetLocalizedText(string key) => Table.GetValueOrDefault(key, key);

    public string GetLocalizedFormatText(string key, params object?[] args) =>
        args.Length == 0 ? key : key + "|" + string.Join("|", args);
}
