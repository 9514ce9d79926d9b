using Backgammon.Engine;

namespace Backgammon.Client.Configurations;

/// <summary>
/// Base of the configuration holders that live with a scene and read their file each time it starts.
/// A damaged file leaves no configuration and is thrown out of the load, so the scene start reports it.
/// </summary>
public abstract class SceneConfigurationHolder<TConfiguration> : Component
    where TConfiguration : class
{
    private readonly string _fileName;

    protected SceneConfigurationHolder(string fileName) => _fileName = fileName;

    /// <summary>The record read from the file; none when no file was stored or it was damaged.</summary>
    protected TConfiguration? Configuration { get; private set; }

    /// <summary>Reads the stored file, replacing the record read before.</summary>
    protected void ReadConfigurationFile()
    {
        Configuration = null;
        Configuration = ConfigurationFile.Load<TConfiguration>(_fileName);
    }
}
