/*
 * Shows one board thumbnail loaded asynchronously, with a question mark or a spinner in its place.
 * FillData starts a load and OnLoaded ends it, showing either the picture or the question mark.
 * Clear drops the current load and resets the look, and runs before each new load and on
 * destruction.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Match;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Social.Profile;

/// <summary>A thumbnail of one of a player's favourite boards: a question mark until, and unless, its picture loads.</summary>
public sealed class FavoriteBoard : Component, IFavoriteBoard
{
    public const string ThumbnailSuffix = "/board_close_one";

    /// <summary>
    /// The load this slot owns, or null when it has none; Clear releases it.
    /// </summary>
    private AssetHandle<Sprite>? _boardHandle;

    public GameObject? QuestionImgObj { get; set; }

    public Image? BoardImg { get; set; }

    public GameObject? CircularProgressBarObj { get; set; }

    public void FillData(string boardName)
    {
        ArgumentNullException.ThrowIfNull(boardName);
        Clear();
        QuestionImgObj?.SetActive(false);
        CircularProgressBarObj?.SetActive(true);
        var handle = RemoteAssets.Loader.LoadAssetAsync<Sprite>(boardName + ThumbnailSuffix);
        // Stored before subscribing, because OnLoaded ignores any handle but the stored one, even
        // if Completed fires at once.
        _boardHandle = handle;
        handle.Completed += OnLoaded;
    }

    public void Clear()
    {
        var handle = _boardHandle;
        _boardHandle = null;
        // Unsubscribed before the release, so that a dropped load cannot call back into this slot.
        if (handle is not null) handle.Completed -= OnLoaded;
        RemoteAssets.Release(handle);
        if (!IsDestroyed) ShowQuestionMark();
    }

    protected override void OnDestroy() => Clear();

    private void OnLoaded(AssetHandle handle)
    {
        // Ignores a result that belongs to an earlier board or arrives after destruction.
        if (!ReferenceEquals(handle, _boardHandle) || IsDestroyed) return;
        CircularProgressBarObj?.SetActive(false);
        // A failed load, a null result and a missing BoardImg all fall through to the question
        // mark.
        if (handle is AssetHandle<Sprite> { Status: AssetStatus.Succeeded, Result: { } picture } && BoardImg is not null)
        {
            BoardImg.Sprite = picture;
            BoardImg.GameObject.SetActive(true);
            return;
        }
        Log.Warning($"Favourite board thumbnail did not load: {handle.OperationException?.Message}");
        QuestionImgObj?.SetActive(true);
    }

    private void ShowQuestionMark()
    {
        QuestionImgObj?.SetActive(true);
        CircularProgressBarObj?.SetActive(false);
        BoardImg?.GameObject.SetActive(false);
    }
}
