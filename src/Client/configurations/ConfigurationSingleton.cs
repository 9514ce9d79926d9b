using Backgammon.Client.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Configurations;

/// <summary>
/// Base of the process-wide configuration holders: reads its file once, when created. A damaged file is
/// thrown to the code asking for <see cref="Instance"/> and the holder removes itself, so no empty holder
/// serves the rest of the process and the next access reads the file again. Callers ask through the
/// holder's own <c>Instance</c> (<c>BoardsData.Instance</c>), which is the one that reports the failure.
/// </summary>
public abstract class ConfigurationSingleton<TSelf, TConfiguration> : Singleton<TSelf>
    where TSelf : ConfigurationSingleton<TSelf, TConfiguration>, new()
    where TConfiguration : class
{
    private readonly string _fileName;
    private ConfigurationFileException? _loadFailure;

    protected ConfigurationSingleton(string fileName) => _fileName = fileName;

    /// <summary>
    /// The holder with its file read; none once the application began to quit. Throws
    /// <see cref="ConfigurationFileException"/> while the stored file is damaged.
    /// </summary>
    public static new TSelf? Instance
    {
        get
        {
            var instance = Singleton<TSelf>.Instance;
            if (instance?._loadFailure is { } failure) throw failure;
            return instance;
        }
    }

    /// <summary>The record read from the file; none when no file was stored.</summary>
    protected TConfiguration? Configuration { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsRegisteredInstance) return;
        try
        {
            Configuration = ConfigurationFile.Load<TConfiguration>(_fileName);
        }
        catch (ConfigurationFileException failure)
        {
            _loadFailure = failure;
            Log.Error(failure.Message);
            // Marked destroyed at once, so the next Instance access makes a new holder instead of this one.
            Destroy(this);
            GameObject.Destroy(GameObject);
        }
    }
}
