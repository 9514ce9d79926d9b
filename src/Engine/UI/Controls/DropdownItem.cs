namespace Backgammon.Engine.UI;

/// <summary>One row of an open <see cref="Dropdown"/> list; clicking it chooses its option.</summary>
public class DropdownItem : Selectable, IPointerClickHandler
{
    private Dropdown? _owner;

    /// <summary>Shows the option's text.</summary>
    public Label? Text { get; set; }

    /// <summary>Shows the option's sprite; hidden when it has none.</summary>
    public Image? Image { get; set; }

    /// <summary>Shown only on the row of the current choice.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>The option index this row stands for.</summary>
    public int Index { get; private set; } = -1;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!AcceptsClick(eventData)) return;
        _owner?.OnItemChosen(Index);
    }

    internal void Bind(Dropdown owner, int index, OptionData option, bool chosen)
    {
        _owner = owner;
        Index = index;
        if (Text is not null) Text.Text = option.Text;
        if (Image is not null)
        {
            Image.Sprite = option.Image;
            Image.Enabled = option.Image is not null;
        }

        if (Checkmark is not null) Checkmark.Enabled = chosen;
    }
}
