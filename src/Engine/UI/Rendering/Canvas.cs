namespace Backgammon.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the screen. A root canvas sizes its own transform to the screen (divided
/// by its scale factor); canvases draw in <see cref="SortingOrder"/>, then hierarchy order. A canvas nested in
/// another draws as part of it unless <see cref="OverrideSorting"/> gives it its own place in the order.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortingOrder;
    private float _scaleFactor = 1f;
    private bool _overrideSorting;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            UiWorld.CurrentIfCreated?.InvalidateOrder();
        }
    }

    /// <summary>For a nested canvas: draw it on its own, ordered by its own sorting order.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value) return;
            _overrideSorting = value;
            UiWorld.CurrentIfCreated?.InvalidateOrder();
        }
    }

    /// <summary>Canvas units to screen pixels. A <see cref="CanvasScaler"/> on the same object sets it.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0 && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>True when no canvas encloses this one.</summary>
    public bool IsRootCanvas => GameObject.Parent?.GetComponentInParent<Canvas>() is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var o = GameObject.Parent; o is not null; o = o.Parent)
            {
                var c = o.GetComponent<Canvas>();
                if (c is not null) root = c;
            }
            return root;
        }
    }

    /// <summary>Draws by itself in the canvas order, rather than inside an enclosing canvas.</summary>
    internal bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    protected internal override void OnEnable()
    {
        var ui = UiWorld.Current;
        ui.Register(this);
        var screen = World.Current.Application.ScreenSize;
        FitToScreen((int)screen.X, (int)screen.Y);
    }

    protected internal override void OnDisable() => UiWorld.Current.Unregister(this);

    /// <summary>Sizes a root canvas to the screen; nested canvases are placed by their parents.</summary>
    internal void FitToScreen(int width, int height)
    {
        if (!IsRootCanvas || width <= 0 || height <= 0) return;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null && scaler.IsActiveAndEnabled) ScaleFactor = scaler.ComputeScaleFactor(width, height);
        var t = Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.LocalRotation = 0;
        t.LocalScale = new Vector2(ScaleFactor, ScaleFactor);
        t.SizeDelta = new Vector2(width / ScaleFactor, height / ScaleFactor);
        // The screen's lower-left corner, whatever plain object holds the canvas.
        if (t.Parent is null) t.AnchoredPosition = Vector2.Zero;
        else if (t.Position != Vector2.Zero) t.Position = Vector2.Zero;
    }

    /// <summary>Fits every canvas to the screen and runs pending layout now, for code that reads positions at once.</summary>
    public static void ForceUpdateCanvases()
    {
        var size = World.Current.Application.ScreenSize;
        UiWorld.Current.Settle((int)size.X, (int)size.Y);
    }
}
