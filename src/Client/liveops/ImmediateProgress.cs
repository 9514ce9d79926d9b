namespace Backgammon.Client.LiveOps;

/// <summary>A progress sink that hands each report on at once, on the reporting thread (unlike <see cref="Progress{T}"/>, which posts).</summary>
internal sealed class ImmediateProgress(Action<float> report) : IProgress<float>
{
    public void Report(float value) => report(value);
}
