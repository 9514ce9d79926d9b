/*
 * Forwards text and skip requests to an optional typewriter and an optional animator, so a popup
 * lacking either still shows and hides.
 */
using Backgammon.Client.Foundation.Widgets;
using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>What the tip popups share: the typewriter of their text and the "Next" nudge of their animator.</summary>
public abstract class BaseTipPopup : Component, ITipPopup
{
    public const string NextTrigger = "Next";
    private static readonly int NextHash = Animator.StringToHash(NextTrigger);

    public Animator? Animator { get; set; }

    public TypewriterEffect? TypewriterEffect { get; set; }

    public virtual void SetText(string text) => TypewriterEffect?.SetText(text);

    public virtual void SetActive(bool value) => GameObject.SetActive(value);

    /// <summary>
    /// Without a typewriter the test reads null != false, which is true, so being active is then
    /// enough to count as ready.
    /// </summary>
    public virtual bool IsReadyForText() => GameObject.ActiveSelf && TypewriterEffect?.ReadyForNewText != false;

    public virtual void Skip()
    {
        Animator?.SetTrigger(NextHash);
        TypewriterEffect?.Skip();
    }
}
