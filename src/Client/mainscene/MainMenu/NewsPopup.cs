/*
 * Mirrors the profile's unread-news state into one animator flag. Enabling subscribes to the
 * change event and then evaluates once, so a change that came while the badge was disabled still
 * shows; disabling unsubscribes.
 */
using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Protocol;

namespace Backgammon.Client.MainScene.MainMenu;

/// <summary>The new-news badge: on while the profile has unread news, except on Cafe Bazaar while it reviews this version.</summary>
public sealed class NewsPopup : Component
{
    public const string EnterFlag = "Enter";
    private readonly int _enterHash = Animator.StringToHash(EnterFlag);

    public Animator? Animator { get; set; }

    public void OnNewNewsChanged()
    {
        // With no game manager the result is false, so the badge closes instead of keeping its
        // last state.
        var news = Singleton<GameManager>.Required?.PlayerData.NewNews ?? false;
        var hidden = ManagementInfo.CurrentMarket() == Market.CafeBazaar && ManagementInfo.IsBazaarUnderReview();
        if (news && !hidden) Open();
        else Close();
    }

    public void Open() => Animator?.SetBool(_enterHash, true);

    public void Close() => Animator?.SetBool(_enterHash, false);

    protected override void OnEnable()
    {
        PlayerData.OnNewNewsChanged += OnNewNewsChanged;
        OnNewNewsChanged();
    }

    protected override void OnDisable() => PlayerData.OnNewNewsChanged -= OnNewNewsChanged;
}
