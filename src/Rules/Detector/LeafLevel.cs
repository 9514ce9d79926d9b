using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Backgammon.Rules;

/// <summary>
/// The last level of a path, held as the bit sets of its steps per face tried and read out as the shared leaf
/// nodes: one small object where a list would take an array and a store per step.
/// </summary>
internal sealed class LeafLevel : IReadOnlyList<CascadeMove>
{
    private const int MostFaces = 4;

    private readonly StepSets _steps;
    private readonly Faces _faces;
    private readonly int _faceCount;

    /// <param name="steps">Per face, in the order tried, its steps (see <see cref="StepBits"/>).</param>
    /// <param name="faces">The faces, as many as <paramref name="steps"/>.</param>
    /// <param name="count">How many steps the sets hold together.</param>
    public LeafLevel(ReadOnlySpan<ulong> steps, ReadOnlySpan<int> faces, int count)
    {
        for (int face = 0; face < steps.Length; face++)
        {
            _steps[face] = steps[face];
            _faces[face] = faces[face];
        }

        _faceCount = steps.Length;
        Count = count;
    }

    public int Count { get; }

    public CascadeMove this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            for (int face = 0; ; face++)
            {
                ulong steps = _steps[face];
                int inFace = BitOperations.PopCount(steps);
                if (index < inFace)
                {
                    for (; index > 0; index--)
                    {
                        steps &= steps - 1;
                    }

                    return StepBits.Leaf(BitOperations.TrailingZeroCount(steps), _faces[face]);
                }

                index -= inFace;
            }
        }
    }

    public IEnumerator<CascadeMove> GetEnumerator()
    {
        for (int face = 0; face < _faceCount; face++)
        {
            for (ulong steps = _steps[face]; steps != 0; steps &= steps - 1)
            {
                yield return StepBits.Leaf(BitOperations.TrailingZeroCount(steps), _faces[face]);
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [InlineArray(MostFaces)]
    private struct StepSets
    {
        private ulong _first;
    }

    [InlineArray(MostFaces)]
    private struct Faces
    {
        private int _first;
    }
}
