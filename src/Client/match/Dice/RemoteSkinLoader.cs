using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Match.Dice;

/// <summary>
/// Loads one dice or cup skin's picture from the remote assets and builds its object under the dice manager.
/// Released by the one rule for remote handles: at once when loaded, on completion while loading, never when failed.
/// </summary>
public abstract class RemoteSkinLoader<T> where T : Component
{
    private AssetHandle<Sprite>? _handle;
    private GameObject? _instance;
    private bool _released;

    /// <summary>The built skin; none until its picture has loaded, and again once released.</summary>
    public T? Skin { get; private set; }

    /// <summary>The load's handle; none before it starts.</summary>
    public AssetHandle? Handle => _handle;

    /// <summary>The load failed; a released loader never counts as failed.</summary>
    public bool Failed => _handle is { IsValid: true, Status: AssetStatus.Failed };

    public void Release()
    {
        if (_handle is null || !_handle.IsValid || _released) return;
        switch (_handle.Status)
        {
            case AssetStatus.Succeeded:
                _released = true;
                GameObject.Destroy(_instance);
                _instance = null;
                Skin = null;
                _handle.Release();
                break;
            case AssetStatus.InProgress:
                _released = true;
                _handle.Completed += static handle => handle.Release();
                break;
        }
    }

    /// <summary>Starts the load; the skin is built when the picture arrives, unless the loader was released or cancelled by then.</summary>
    protected void StartLoad(string key, GameObject parent, Func<Sprite, GameObject, T> build, Action<T> onLoaded, CancellationToken cancellationToken)
    {
        var handle = _handle = RemoteAssets.Loader.LoadAssetAsync<Sprite>(key);
        handle.Completed += _ =>
        {
            if (_released || cancellationToken.IsCancellationRequested || parent.IsDestroyed
                || handle.Status != AssetStatus.Succeeded || handle.Result is not { } picture) return;
            var skin = build(picture, parent);
            _instance = skin.GameObject;
            Skin = skin;
            onLoaded(skin);
        };
    }
}

/// <summary>One dice skin of a player, loaded from the skin's face strip.</summary>
public sealed class RemoteDiceLoader : RemoteSkinLoader<Dices>
{
    public int DiceId { get; private set; }

    public Dices? Dices => Skin;

    public void Load(int diceId, string key, GameObject parentTransform, Action onRollingDicesDone, Action<Dices> onNewDiceLoaded,
        CancellationToken cancellationToken)
    {
        DiceId = diceId;
        StartLoad(key, parentTransform,
            static (strip, parent) => DiceBuilder.Pair("Dices_" + strip.Name, parent, DiceBuilder.FacesOf(strip)),
            dices =>
            {
                dices.SetRollingDicesDoneListener(onRollingDicesDone);
                onNewDiceLoaded(dices);
            },
            cancellationToken);
    }
}

/// <summary>One cup skin of a player.</summary>
public sealed class RemoteCupLoader : RemoteSkinLoader<Cup>
{
    public int CupId { get; private set; }

    public Cup? Cup => Skin;

    public void Load(int cupId, string key, GameObject parentTransform, Action<byte[]> onDiceReadyToThrow, CancellationToken cancellationToken)
    {
        CupId = cupId;
        StartLoad(key, parentTransform,
            static (picture, parent) => DiceBuilder.Cup("Cup_" + picture.Name, parent, picture),
            cup => cup.SetOnDicesReadyToThrowListener(onDiceReadyToThrow),
            cancellationToken);
    }
}
