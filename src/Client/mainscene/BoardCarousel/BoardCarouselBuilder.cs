using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Client.MainScene.BoardPreview;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.BoardCarousel;

/// <summary>
/// Builds the carousel across the main menu: the pedestal under the centre, then the horizontal scroll view of
/// the boards over it, wired to the carousel, to the preview popup and to the scene's input.
/// </summary>
public static class BoardCarouselBuilder
{
    public const string Name = "BoardCarousel";
    public const string ScrollName = "Scroll";
    public const string ContentName = "Content";
    public const float Height = 760;

    // Scene values, in content units and world units (see Boards.ReferenceUnitsPerWorldUnit).
    private const float Space = 40;
    private const float CeilY = 30;
    private const float FloorY = -30;
    private const float MinScale = 0.72f;
    private const float MaxScale = 1f;
    private const float FocusSpace = 0.6f;

    public static Boards Build(GameObject parent, Vector2 position, BoardPreviewPopup preview, EventSystem? eventSystem)
    {
        ArgumentNullException.ThrowIfNull(preview);
        var root = UiFactory.Box(Name, parent, new Rect(0, 0.5f, 1, 0));
        // Built asleep, so the carousel wakes with every part in place.
        root.SetActive(false);
        root.Transform.AnchoredPosition = position;
        root.Transform.SizeDelta = new Vector2(0, Height);

        // The card stands on the pedestal: its bottom edge meets the middle of the felt top.
        var pedestalY = CeilY - BoardTemplate.Size.Y / 2 - PedestalBuilder.Size.Y * (0.5f - LobbyPainter.PedestalTopY);
        var pedestal = PedestalBuilder.Build(root, UiFactory.Middle, new Vector2(0, pedestalY));

        // The scroll view's pivot stands the carousel's centring offset to the left of the centre.
        var scrollObject = UiFactory.Fill(ScrollName, root);
        scrollObject.Transform.OffsetMin = new Vector2(-Boards.CentreOffset, 0);
        scrollObject.Transform.OffsetMax = new Vector2(-Boards.CentreOffset, 0);
        UiFactory.Image(scrollObject, null, Color.Clear, raycast: true);
        var content = UiFactory.At(ContentName, scrollObject, UiFactory.Middle, Vector2.Zero, new Vector2(BoardTemplate.Size.X, Height), new Vector2(0, 0.5f));
        var scroll = scrollObject.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;
        scroll.Vertical = false;
        scroll.Horizontal = true;
        scroll.Inertia = false;
        // The carousel keeps the content in bounds itself: every drag ends in a snap to the nearest board.
        scroll.MovementType = MovementType.Unrestricted;

        var boards = root.AddComponent<Boards>();
        boards.BoardTemplate = BoardTemplate.Create();
        boards.BoardWidth = BoardTemplate.Size.X;
        boards.Space = Space;
        boards.CeilY = CeilY;
        boards.FloorY = FloorY;
        boards.MinScale = MinScale;
        boards.MaxScale = MaxScale;
        boards.FocusSpace = FocusSpace;
        boards.CurrentEventSystem = eventSystem;
        boards.ScrollRect = scroll;
        boards.Pedestal = pedestal;
        boards.BoardPreviewPopup = preview;

        scroll.DragBegan.AddListener(_ => boards.OnScrollRectBeginDrag());
        scroll.DragEnded.AddListener(_ => boards.OnScrollRectEndDrag());
        scroll.OnValueChanged.AddListener(_ => boards.OnScrollRectDrag());
        preview.OnBoardPreviewClosed += boards.OnBoardPreviewClosed;
        root.SetActive(true);
        return boards;
    }
}
