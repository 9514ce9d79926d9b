using Backgammon.Engine.Input;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.UI;

/// <summary>One choice of a <see cref="Dropdown"/>.</summary>
public sealed class OptionData(string text = "", Sprite? image = null)
{
    public string Text { get; set; } = text;

    public Sprite? Image { get; set; } = image;
}

/// <summary>
/// A button showing the chosen option that, when clicked, opens the list of options over everything else. A click
/// outside the list closes it unchanged; choosing an item sets <see cref="Value"/> and closes it.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The open list draws above every ordinary canvas; its blocker sits just below it.</summary>
    public const int ListSortingOrder = 30000;

    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;

    /// <summary>Raised with the new index when the player (or <see cref="Value"/>) changes the choice.</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The options in display order. After changing the list directly, call <see cref="RefreshShownValue"/>.</summary>
    public List<OptionData> Options { get; set; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Label? CaptionText { get; set; }

    /// <summary>Shows the chosen option's sprite; hidden when it has none.</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>
    /// Builds the frame of the list: its object tree must hold a <see cref="ScrollRect"/> whose content receives the
    /// items. A plain panel is built when unset.
    /// </summary>
    public Template? ListTemplate { get; set; }

    /// <summary>Builds one item; its tree must hold a <see cref="DropdownItem"/>. A plain row is built when unset.</summary>
    public Template? ItemTemplate { get; set; }

    /// <summary>Most items the list shows before it scrolls.</summary>
    public int MaxVisibleItems { get; set; } = 6;

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list is not null;

    /// <summary>The chosen index, clamped to the options; 0 while there are none.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The open list's root, while it is open.</summary>
    public GameObject? ListObject => _list;

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts) => AddOptions(texts.Select(static t => new OptionData(t)));

    public void AddOptions(IEnumerable<Sprite> images) => AddOptions(images.Select(static s => new OptionData(string.Empty, s)));

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText is not null) CaptionText.Text = option?.Text ?? string.Empty;
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    /// <summary>Opens the list; nothing when it is open already, or the dropdown is inactive or not interactable.</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || !IsInteractable()) return;
        var rootCanvas = GetComponentInParent<Canvas>()?.RootCanvas;
        if (rootCanvas is null)
        {
            Log.Warning($"Dropdown '{GameObject.Path}' is not on a canvas; its list cannot open.");
            return;
        }

        try
        {
            _blocker = CreateBlocker(rootCanvas);
            CreateList(rootCanvas);
        }
        catch (Exception e)
        {
            // A list that failed to build must not leave its blocker covering the screen.
            Log.Exception(e, $"Opening dropdown '{GameObject.Path}'");
            Hide();
        }
    }

    /// <summary>Closes the list without changing the value.</summary>
    public void Hide()
    {
        if (_list is not null) GameObject.Destroy(_list);
        if (_blocker is not null) GameObject.Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (AcceptsClick(eventData)) Show();
    }

    protected internal override void Start()
    {
        base.Start();
        RefreshShownValue();
    }

    protected internal override void Update()
    {
        if (IsExpanded && InputSystem.GetKeyDown(Key.Escape)) Hide();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    internal void OnItemChosen(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int value, bool notify)
    {
        if (Options.Count == 0)
        {
            _value = 0;
            RefreshShownValue();
            return;
        }

        var clamped = Math.Clamp(value, 0, Options.Count - 1);
        if (clamped == _value) return;
        _value = clamped;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private GameObject CreateBlocker(Canvas rootCanvas)
    {
        var blocker = new GameObject("Blocker", rootCanvas.GameObject);
        blocker.Transform.StretchToParent();
        var canvas = blocker.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<DropdownBlocker>().Owner = this;
        return blocker;
    }

    private void CreateList(Canvas rootCanvas)
    {
        var list = ListTemplate is { } template ? GameObject.Instantiate(template, rootCanvas.GameObject) : DropdownTemplates.BuildList(rootCanvas.GameObject);
        _list = list;
        list.Name = "Dropdown List";
        var canvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder;

        var scroll = list.GetComponentInChildren<ScrollRect>();
        var content = scroll?.Content ?? list.Transform;
        var rowHeight = Transform.Rect.Height;
        var withImages = Options.Exists(static o => o.Image is not null);
        for (var i = 0; i < Options.Count; i++)
        {
            var row = ItemTemplate is { } itemTemplate
                ? GameObject.Instantiate(itemTemplate, content.GameObject)
                : DropdownTemplates.BuildItem(content.GameObject, CaptionText, withImages);
            var item = row.GetComponentInChildren<DropdownItem>();
            if (item is null)
            {
                Log.Error($"Dropdown '{GameObject.Path}': its item template has no DropdownItem.");
                GameObject.Destroy(row);
                continue;
            }

            // Template rows keep their own height; plain rows are as tall as the dropdown.
            if (ItemTemplate is not null && i == 0 && row.Transform.Rect.Height > 0) rowHeight = row.Transform.Rect.Height;
            row.Name = $"Item {i}: {Options[i].Text}";
            item.Bind(this, i, Options[i], i == _value);
            PlaceRow(row.Transform, i, rowHeight);
        }

        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0, Options.Count * rowHeight);

        PlaceList(list.Transform, rootCanvas.Transform, rowHeight);
        if (scroll is not null)
        {
            var hidden = content.SizeDelta.Y - (scroll.Viewport ?? scroll.Transform).Rect.Height;
            if (hidden > 0) content.AnchoredPosition = new Vector2(0, Math.Clamp(_value * rowHeight - rowHeight, 0, hidden));
        }

    }

    private static void PlaceRow(RectTransform row, int index, float height)
    {
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = Vector2.One;
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(0, height);
        row.AnchoredPosition = new Vector2(0, -index * height);
    }

    /// <summary>Puts the list under the dropdown, as wide as it, or above it when there is more room there.</summary>
    private void PlaceList(RectTransform list, RectTransform canvas, float rowHeight)
    {
        var canvasRect = canvas.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Transform.GetWorldCorners(corners);
        var bottomLeft = canvas.WorldToLocal(corners[0]);
        var topRight = canvas.WorldToLocal(corners[2]);
        var visibleRows = Math.Clamp(Options.Count, 1, Math.Max(1, MaxVisibleItems));
        var chrome = list.Rect.Height - (list.GameObject.GetComponentInChildren<ScrollRect>()?.Viewport?.Rect.Height ?? list.Rect.Height);
        var height = visibleRows * rowHeight + Math.Max(0, chrome);

        var below = bottomLeft.Y - canvasRect.Y;
        var above = canvasRect.YMax - topRight.Y;
        var opensDown = below >= height || below >= above;
        height = MathF.Min(height, MathF.Max(rowHeight, opensDown ? below : above));

        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = Vector2.Zero;
        list.Pivot = new Vector2(0, opensDown ? 1 : 0);
        list.SizeDelta = new Vector2(topRight.X - bottomLeft.X, height);
        list.AnchoredPosition = new Vector2(bottomLeft.X - canvasRect.X, (opensDown ? bottomLeft.Y : topRight.Y) - canvasRect.Y);
    }
}

/// <summary>Covers the screen below an open dropdown list; a click on it closes the list.</summary>
internal sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Owner?.Hide();
}
