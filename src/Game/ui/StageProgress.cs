namespace SlayerCamp.Game;

/// <summary>A row of stage marks: done, the one in progress, and the ones still to come.</summary>
public sealed partial class StageProgress : MonoBehaviour
{
    public readonly List<Stage> stages = new();

    public void ResetStages()
    {
        foreach (var stage in stages) stage.Inactive();
        stages[0].InProgress();
    }

    /// <summary>Marks stage <paramref name="stage"/> − 1 done and <paramref name="stage"/> in progress; counts from 1, below the number of stages.</summary>
    public void EndStage(int stage)
    {
        stages[stage - 1].Done();
        stages[stage].InProgress();
    }
}
