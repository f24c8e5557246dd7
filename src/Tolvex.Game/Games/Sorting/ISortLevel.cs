namespace Tolvex.Game.Games.Sorting;

/// <summary>What the shared level flow reads of a level record, and the one change it makes to it.</summary>
public interface ISortLevel
{
    int Level { get; }

    int Capacity { get; }

    int BottleCount { get; }

    bool ChallengeMode { get; }

    /// <summary>False for the default record, before any level was read.</summary>
    bool IsLoaded { get; }

    /// <summary>Appends <paramref name="count"/> empty poles or tubes at the end.</summary>
    void AddEmptyTubes(int count);
}
