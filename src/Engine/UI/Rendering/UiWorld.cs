namespace Backgammon.Engine.UI;

/// <summary>
/// The UI state of one world: its enabled canvases in draw order, its event systems and its layout work.
/// Settles layout in the Layout phase of every frame, so positions are final before rendering.
/// </summary>
internal sealed class UiWorld
{
    private static readonly WorldLocal<UiWorld> Instances = new(world => new UiWorld(world));

    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private bool _orderDirty;

    private UiWorld(World world)
    {
        _world = world;
        Layout = new LayoutScheduler();
        world.Hook(FramePhase.Layout, SettleFromApplication);
    }

    public static UiWorld Current => Instances.Value;

    public static UiWorld? CurrentIfCreated => Instances.ValueIfCreated;

    public static UiWorld For(World world) => Instances.For(world);

    public LayoutScheduler Layout { get; }

    public List<EventSystem> EventSystems { get; } = new();

    public EventSystem? CurrentEventSystem { get; set; }

    /// <summary>Canvases that draw on their own, back to front.</summary>
    public IReadOnlyList<Canvas> SortedCanvases
    {
        get
        {
            if (_orderDirty) SortCanvases();
            return _sorted;
        }
    }

    public void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _orderDirty = true;
    }

    public void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _orderDirty = true;
    }

    /// <summary>A canvas's sorting changed; order again before the next use.</summary>
    public void InvalidateOrder() => _orderDirty = true;

    /// <summary>Fits root canvases to the screen, runs pending layout and orders the canvases for drawing.</summary>
    public void Settle(int screenWidth, int screenHeight)
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].FitToScreen(screenWidth, screenHeight);
        Layout.Run();
        SortCanvases();
    }

    private void SettleFromApplication()
    {
        var size = _world.Application.ScreenSize;
        Settle((int)size.X, (int)size.Y);
    }

    private void SortCanvases()
    {
        _orderDirty = false;
        _sorted.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsSortingRoot) continue;
            // Insertion sort: stable, allocation-free, and there are only a few canvases.
            var at = _sorted.Count;
            while (at > 0 && Compare(_sorted[at - 1], canvas) > 0) at--;
            _sorted.Insert(at, canvas);
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySorting != 0 ? bySorting : HierarchyOrder.Compare(a.GameObject, b.GameObject);
    }
}
