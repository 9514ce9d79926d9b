using System.Collections;
using Backgammon.Client.Foundation;
using Backgammon.Client.Match;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>
/// A player's country flag from the remote art "flags/" + the lower-case code, the unknown flag until it has
/// loaded. It holds one load at a time: a new load, or the loader's end, releases the previous one.
/// </summary>
public sealed class RemoteFlagLoader : Component, IFlagLoader
{
    public const string KeyPrefix = "flags/";

    // A flag that failed to load is asked for again, less often each time, so a damaged or missing file on
    // the server is not fetched once per frame for as long as the player is on screen.
    private const float FirstRetrySeconds = 1f;
    private const float LastRetrySeconds = 30f;

    private AssetHandle<Sprite>? _flagSpriteHandle;
    private Routine? _load;
    private string? _pendingCountryCode;

    public Sprite? UnknownFlagSprite { get; set; }

    public Image? FlagImg { get; set; }

    public void Load(string? countryCode)
    {
        Release();
        SetUnknownFlag();
        _pendingCountryCode = string.IsNullOrEmpty(countryCode) ? null : countryCode.ToLowerInvariant();
        StartPendingLoad();
    }

    public void SetUnknownFlag()
    {
        if (UnknownFlagSprite is not null && FlagImg is not null) FlagImg.Sprite = UnknownFlagSprite;
    }

    /// <summary>Stops the current load: a loaded flag is given back, one still loading gives itself back when it ends.</summary>
    public void Release()
    {
        StopRoutine(_load);
        _load = null;
        _pendingCountryCode = null;
        RemoteAssets.Release(_flagSpriteHandle);
        _flagSpriteHandle = null;
    }

    protected override void OnEnable() => StartPendingLoad();

    protected override void OnDestroy() => Release();

    private void StartPendingLoad()
    {
        if (_pendingCountryCode is not { } code || _load is { IsRunning: true } || !IsActiveAndEnabled) return;
        _load = StartRoutine(LoadFlag(KeyPrefix + code));
    }

    private IEnumerator LoadFlag(string key)
    {
        if (!RemoteAssets.IsKeyExist<Sprite>(key))
        {
            _pendingCountryCode = null;
            yield break;
        }
        var retry = FirstRetrySeconds;
        while (true)
        {
            var handle = RemoteAssets.Loader.LoadAssetAsync<Sprite>(key);
            _flagSpriteHandle = handle;
            yield return new WaitUntil(() => handle.IsDone);
            if (handle is { IsValid: true, Status: AssetStatus.Succeeded, Result: { } flag })
            {
                if (FlagImg is not null) FlagImg.Sprite = flag;
                _pendingCountryCode = null;
                yield break;
            }
            // What a failed load holds is given back before the next attempt, so retries cannot pile up handles.
            _flagSpriteHandle = null;
            handle.Release();
            if (RemoteAssets.IsInsufficientDiskFail(handle))
            {
                _pendingCountryCode = null;
                yield break;
            }
            Log.Warning($"Flag '{key}' did not load, asked again in {retry} s: {handle.OperationException?.Message}");
            yield return new WaitForSecondsRealtime(retry);
            retry = Math.Min(retry * 2, LastRetrySeconds);
        }
    }
}
