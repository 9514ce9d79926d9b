/*
 * Builds the board's frame at once and fills it in later, so the caller never waits for the
 * painting. Build creates a waiting panel and a hidden picture object, stores both in the
 * component and starts the load on a worker. Start then runs Show, which waits for that task on
 * the engine's routine, lays out the sprites and fades them in, or shows a failure text. Start
 * must not run before Build has set the fields, since Show reads them without a fallback.
 */
using System.Collections;
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>
/// A board from the art catalogue in the opening position with two dice. Its pictures take about half a
/// second to paint, so a worker paints them while a spinner turns, and they fade in when ready.
/// </summary>
internal sealed class DemoBoard : Component
{
    public const string Theme = BoardThemes.Bronze;
    public const string DiceSkin = "Classic";

    private const float FadeSeconds = 0.25f;
    /// <summary>
    /// One tilt per die, in the order first and second, so that the pair looks thrown and not
    /// aligned.
    /// </summary>
    private static readonly float[] DiceTilt = [-9f, 12f];

    /// <summary>
    /// Null until Build assigns it; the Pictures property turns a read before that into an
    /// exception.
    /// </summary>
    private Task<BoardPictures>? _pictures;
    private GameObject? _waiting;
    private Label? _waitingText;
    private CanvasGroup? _picture;

    /// <summary>The pictures being painted; complete once the board can show.</summary>
    public Task<BoardPictures> Pictures => _pictures ?? throw new InvalidOperationException("The board has not been built.");

    /// <summary>The board's frame at its picture's aspect, with the spinner shown until the pictures arrive.</summary>
    public static DemoBoard Build(GameObject parent, Vector2 anchor, Vector2 position, float width, RemoteArtCatalogue catalogue)
    {
        // The height follows from the width and the board's aspect, so the anchor boxes from
        // BoardPlacement fit the art without stretching.
        var root = UiFactory.At("Board", parent, anchor, position, new Vector2(width, width / BoardGeometry.Aspect));
        var waiting = UiFactory.Fill("Waiting", root);
        UiFactory.Image(waiting, DemoSprites.Get(SpritePaths.PanelDark), Color.White);
        var spinner = UiFactory.At("Spinner", waiting, UiFactory.Middle, new Vector2(0, 24), new Vector2(96, 96), UiFactory.Middle);
        UiFactory.Image(spinner, DemoSprites.Get(SpritePaths.Spinner), Color.White);
        spinner.AddComponent<Spinner>();
        var text = UiFactory.Label(UiFactory.At("Text", waiting, UiFactory.Middle, new Vector2(0, -64), new Vector2(width - 80, 48), UiFactory.Middle), TypeSizes.Caption, DemoLook.Cream, FontFace.Regular, HorizontalAlignment.Center, wrap: false, shrinkToFit: true, text: "در حال چیدن تخته…");

        var picture = UiFactory.Fill("Picture", root);
        // Hidden until Lay has filled it, so a half-built board is not seen.
        picture.SetActive(false);
        var board = root.AddComponent<DemoBoard>();
        board._waiting = waiting;
        board._waitingText = text;
        board._picture = picture.AddComponent<CanvasGroup>();
        // Only loading and decoding run on the worker; the game objects are created later, in
        // Show.
        board._pictures = Task.Run(() => BoardPictures.Load(catalogue, Theme, DiceSkin));
        return board;
    }

    protected override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        var pictures = Pictures;
        yield return new WaitForTask(pictures);
        // Covers both a fault and a cancellation. A cancelled task has no exception, so one is
        // made for the log; a fault is unwrapped to its innermost cause.
        if (!pictures.IsCompletedSuccessfully)
        {
            Log.Exception(pictures.Exception?.GetBaseException() ?? new OperationCanceledException(), "Painting the demo board");
            _waiting!.Find("Spinner")!.SetActive(false);
            _waitingText!.Text = "تخته نمایش داده نشد";
            yield break;
        }

        Lay(_picture!.GameObject, pictures.CompletedResult(), BoardScene.Opening);
        // Alpha goes to 0 before the object is switched on, otherwise the board could flash at
        // full strength for a frame.
        _picture.Alpha = 0;
        _picture.GameObject.SetActive(true);
        // Unscaled time keeps the fade at a quarter of a second whatever the game's time scale. At
        // 60 frames a second it takes about 15 steps.
        for (var t = 0f; t < FadeSeconds; t += Time.UnscaledDeltaTime)
        {
            _picture.Alpha = t / FadeSeconds;
            yield return null;
        }
        // The loop stops short of full alpha, so the last step is set by hand; the waiting panel
        // goes only after that, which avoids an empty frame.
        _picture.Alpha = 1;
        _waiting!.SetActive(false);
    }

    private static void Lay(GameObject picture, BoardPictures art, BoardScene scene)
    {
        UiFactory.Image(picture, art.Board, Color.White);
        var checkers = UiFactory.Fill("Checkers", picture);
        var index = 0;
        // The index runs on over both colours, which keeps the object names unique.
        foreach (var (one, box) in BoardPlacement.Checkers(scene))
            UiFactory.Image(UiFactory.Box((one ? "One" : "Two") + index++, checkers, box), one ? art.CheckerOne : art.CheckerTwo, Color.White);

        // A scene without dice is valid and ends here with just the checkers.
        if (scene.Dice is not var (first, second)) return;
        var (left, right) = BoardPlacement.Dice();
        // Dice values start at 1 and the face list at 0, so a six uses DiceFaces[5].
        Die("DieOne", picture, left, art.DiceFaces[first - 1], DiceTilt[0]);
        Die("DieTwo", picture, right, art.DiceFaces[second - 1], DiceTilt[1]);
    }

    private static void Die(string name, GameObject picture, Rect box, Sprite face, float tilt)
    {
        var die = UiFactory.Box(name, picture, box);
        die.Transform.LocalRotation = tilt;
        UiFactory.Image(die, face, Color.White);
    }
}
