/*
 * Gives the engine tests a component whose callbacks append to a list that several instances can
 * share, which yields one order across objects. An entry is written before its hook is invoked, so
 * whatever the hook triggers is listed after it, and a throwing hook still leaves its entry.
 */
namespace Backgammon.Engine.Tests;

/// <summary>Records its lifecycle calls as "name:Event" into a shared journal; hooks let a test act inside them.</summary>
public class Probe : Component
{
    /// <summary>
    /// Starts as the instance's own list, so entries made before a test assigns a shared one do not
    /// reach it.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnLateUpdate { get; set; }

    /// <summary>
    /// A label tells apart two probes on one object, which would otherwise share its name.
    /// </summary>
    private string Tag => Label.Length > 0 ? Label : GameObject.Name;

    protected internal override void Awake()
    {
        Journal.Add($"{Tag}:Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Journal.Add($"{Tag}:OnEnable");

    protected internal override void Start()
    {
        Journal.Add($"{Tag}:Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Journal.Add($"{Tag}:Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        Journal.Add($"{Tag}:LateUpdate");
        OnLateUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => Journal.Add($"{Tag}:OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Tag}:OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}:Pause({paused})");

    protected internal override void OnApplicationQuit() => Journal.Add($"{Tag}:Quit");
}
