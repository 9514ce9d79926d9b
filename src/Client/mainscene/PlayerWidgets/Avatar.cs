using Backgammon.Client.Art;
using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>The main menu's picture of the player: a new avatar leaves with the old picture and comes in with the new one.</summary>
public sealed class Avatar : Component
{
    public const string EnterTrigger = "Enter";
    public const string ExitTrigger = "Exit";
    private static readonly int EnterHash = Animator.StringToHash(EnterTrigger);
    private static readonly int ExitHash = Animator.StringToHash(ExitTrigger);

    private short _avatarId;

    public Image? AvatarImg { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>The avatar id the picture shows.</summary>
    public short AvatarId => _avatarId;

    /// <summary>The handler of the profile's avatar change: the old picture leaves first.</summary>
    public void OnCurrentAvatarChanged() => Animator?.SetTrigger(ExitHash);

    /// <summary>The end of the exit animation: the new picture comes in.</summary>
    public void OnExitAnimationDone()
    {
        LoadAvatarImage();
        Animator?.SetTrigger(EnterHash);
    }

    protected override void OnEnable()
    {
        PlayerData.OnAvatarChanged += OnCurrentAvatarChanged;
        LoadAvatarImage();
        Animator?.SetTrigger(EnterHash);
    }

    protected override void OnDisable() => PlayerData.OnAvatarChanged -= OnCurrentAvatarChanged;

    private void LoadAvatarImage()
    {
        _avatarId = Singleton<GameManager>.Required?.PlayerData.AvatarId ?? 0;
        if (AvatarImg is not null) AvatarImg.Sprite = Resources.Load<Sprite>(SpritePaths.Avatar(_avatarId));
    }
}
