/*
 * Gives the scene builders a small set of construction helpers, most of them thin layers over
 * UiFactory that add this game's defaults. A scene calls Root once, then hangs its objects under
 * the result with At and Fill and dresses them with Image, Label or Button. Sprites come from
 * SpriteAt, which may yield null, and Image accepts that.
 */
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Localization;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Scenes;

/// <summary>Terse construction of the start-up scenes' objects over the 1920x1080 reference canvas.</summary>
internal static class SceneUi
{
    public static readonly Color Cream = Palette.Cream.ToEngine();
    public static readonly Color Gold = Palette.Gold.ToEngine();
    public static readonly Color Ink = Palette.Ink.ToEngine();

    /// <summary>The scene's event system and its one root canvas with the game's background.</summary>
    public static GameObject Root(string name)
    {
        // The tables load with the first scene that shows text.
        _ = LocalizationManager.Instance;
        // Created along with the canvas, so a second call to Root in one scene would add a second
        // event system.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = new GameObject(name);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        // Made before the scene's own objects, so that they are drawn over it.
        var background = Fill("Background", root);
        Image(background, SpriteAt(SpritePaths.Background), Color.White);
        return root;
    }

    public static GameObject At(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiFactory.At(name, parent, anchor, position, size);

    public static GameObject Fill(string name, GameObject parent) => UiFactory.Fill(name, parent);

    /// <summary>
    /// A null sprite becomes a plain white one, so the colour shows as given: null with black at
    /// 0.6 makes a dimming sheet. Art that was not found takes the same path and shows as a flat
    /// block of the tint.
    /// </summary>
    public static Image Image(GameObject obj, Sprite? sprite, Color color, bool raycast = false) =>
        UiFactory.Image(obj, sprite ?? new Sprite(obj.Name + "Plain", Texture.White), color, raycast);

    /// <summary>
    /// Adds a centred label without text; the caller or a LocalizedText fills it. Long text may
    /// shrink to 0.6 of the size, so 40 goes down to 24 at the least.
    /// </summary>
    public static Label Label(GameObject obj, float size, Color color, FontFace face = FontFace.Regular, bool wrap = true)
    {
        var label = obj.AddComponent<Label>();
        label.Style = new TextStyle(face, size, HorizontalAlignment.Center, VerticalAlignment.Middle, Wrap: wrap,
            Digits: TextServices.Digits, BestFitMinSize: size * 0.6f);
        label.Color = color;
        // Keeps the text from catching taps meant for the button image beneath it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A green button whose label takes the text of a key; the caller adds the click.</summary>
    public static Button Button(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string key)
    {
        var obj = At(name, parent, anchor, position, size);
        var image = Image(obj, SpriteAt(SpritePaths.Button(ButtonTone.Green)), Color.White, raycast: true);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(Fill("Text", obj), TypeSizes.Button, Cream, FontFace.Bold, wrap: false);
        label.GameObject.AddComponent<LocalizedText>().Key = key;
        return button;
    }

    public static Sprite? SpriteAt(string path) => Resources.Load<Sprite>(path);
}
