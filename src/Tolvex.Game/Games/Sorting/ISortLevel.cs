namespace Tolvex.Game.Games.Sorting;

/// <summary>What the shared level flow reads of a level record, and the one change it makes to it.</summary>
public interface ISortLevel
{
    int Level { get; }

    /// <summary>Fewer than two spare poles or tubes: announced as a bonus level.</summary>
    bool ChallengeMode { get; }

    /// <summary>Appends <paramref name="count"/> empty poles or tubes at the end.</summary>
    void AddEmptyTubes(int count);
}
