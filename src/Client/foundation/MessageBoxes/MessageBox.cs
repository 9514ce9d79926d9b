using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.MessageBoxes;

/// <summary>
/// The modal message box: a title, a text, up to two buttons, optional dismissal, or a spinner when there
/// is no button. It closes exactly once: a second tap, a tap and the back key in one frame, or a caller
/// closing it again run nothing a second time.
/// </summary>
public sealed class MessageBox : Component, IAndroidBackKeyEventHandler
{
    public const int PrioritySortingOrder = 50;

    private Ignorable? _ignorable;
    private bool _closed;

    public Button? CloseBtn { get; set; }

    public GameObject? ButtonLayoutObj { get; set; }

    public MessageButton? ButtonOne { get; set; }

    public MessageButton? ButtonTwo { get; set; }

    public Label? TitleText { get; set; }

    public Label? InfoText { get; set; }

    public GameObject? LoadingIconObj { get; set; }

    public Canvas? Canvas { get; set; }

    public Sprite? GreenBtnSprite { get; set; }

    public Sprite? RedBtnSprite { get; set; }

    public Sprite? YellowBtnSprite { get; set; }

    public bool IsClosed => _closed;

    public void SetData(MessageData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.PriorityMessage && Canvas is not null) Canvas.SortingOrder = PrioritySortingOrder;

        _ignorable = data.Ignorable;
        if (CloseBtn is not null)
        {
            if (_ignorable is not null) CloseBtn.OnClick.AddListener(Close);
            else GameObject.Destroy(CloseBtn.GameObject);
        }

        if (TitleText is not null)
        {
            if (string.IsNullOrEmpty(data.TitleText)) GameObject.Destroy(TitleText.GameObject);
            else TitleText.Text = data.TitleText;
        }
        if (InfoText is not null) InfoText.Text = data.InfoText ?? string.Empty;

        SetButton(ButtonOne, data.ButtonOneData);
        SetButton(ButtonTwo, data.ButtonTwoData);

        var waitBox = data.ButtonOneData is null && data.ButtonTwoData is null;
        LoadingIconObj?.SetActive(waitBox);
        if (waitBox && ButtonLayoutObj is not null) GameObject.Destroy(ButtonLayoutObj);

        GameObject.SetActive(true);
        AndroidBackKeyManager.Join(this);
    }

    /// <summary>Closes the box once: the ignore action of a dismissable box runs, then the box goes.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        LeaveBackKeyStack();
        try
        {
            _ignorable?.OnIgnoreAction?.Invoke();
        }
        finally
        {
            GameObject.Destroy(GameObject);
        }
    }

    public void OnBackgroundImageClicked()
    {
        if (_ignorable is not null) Close();
    }

    public void OnAndroidBackButtonClicked() => OnBackgroundImageClicked();

    public Sprite? GetDesireButtonSprite(ButtonColor color) => color switch
    {
        ButtonColor.Yellow => YellowBtnSprite,
        ButtonColor.Red => RedBtnSprite,
        _ => GreenBtnSprite,
    };

    protected override void OnDisable() => LeaveBackKeyStack();

    private void LeaveBackKeyStack() => AndroidBackKeyManager.Leave(this);

    // The caller's data is left as given: the box runs its action and then closes itself, so the same
    // button data can serve another box without dragging this one's close along.
    private void SetButton(MessageButton? button, ButtonData? data)
    {
        if (button is null) return;
        if (data is null)
        {
            GameObject.Destroy(button.GameObject);
            return;
        }
        button.SetButtonText(data.Text ?? string.Empty);
        button.SetTextColor(data.Color == ButtonColor.Yellow ? Look.Ink : Look.ButtonText);
        button.SetButtonSprite(GetDesireButtonSprite(data.Color));
        button.SetButtonIcon(data.IconName);
        var action = data.OnClickAction;
        button.SetOnClickListener(() => Press(action));
    }

    private void Press(Action? action)
    {
        if (_closed) return;
        try
        {
            action?.Invoke();
        }
        finally
        {
            Close();
        }
    }
}
