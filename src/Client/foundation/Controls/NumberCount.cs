using System.Collections;
using System.Globalization;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>A number that counts on a label from one value to another, linear in frame time, ending exactly on the target.</summary>
public static class NumberCount
{
    /// <summary>A routine: the first step runs in the frame it starts, showing the truncated value each frame.</summary>
    public static IEnumerator Run(Label label, long from, long to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(label);
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / seconds, 0f, 1f);
            label.Text = (from + (long)((to - from) * t)).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        label.Text = to.ToString(CultureInfo.InvariantCulture);
    }
}
