namespace Cinderwake.Game.Gameplay.Battle.Triggers;

/// <summary>Opens a dialogue, once; walking out of it closes it.</summary>
public sealed class TriggerDialog(List<DailogData> dailogDatas) : Component
{
    private int numberShow;

    /// <summary>Switched on after the dialogue.</summary>
    public Node[] GoActiveLast { get; init; } = [];

    public float TimeDelayActive { get; init; }

    /// <summary>Switched off after the dialogue.</summary>
    public Node[] GoDeactiveLast { get; init; } = [];

    public float TimeDelayDeactive { get; init; }

    /// <summary>The only difficulty in which it plays, if any.</summary>
    public ChapterMode? OnlyIn { get; init; }

    public IReadOnlyList<DailogData> Lines => dailogDatas;

    private static IStoryDialog? Dialog => StoryDialog.Current;

    public void TriggerEnterBox()
    {
        if (numberShow > 0 || Dialog is not { } dialog) return;
        numberShow++;
        dialog.SetData(dailogDatas, HandleComplete);
        dialog.Show();
    }

    protected override void OnStarted() => Node.KeepOnlyIn(OnlyIn);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AsAlly()) TriggerEnterBox();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.AsAlly() is { IsValidTarget: true } && Dialog is { IsActive: true } dialog) dialog.Hide();
    }

    private void HandleComplete()
    {
        this.Delay(() => GoActiveLast.SetAllActive(true), TimeDelayActive);
        this.Delay(() => GoDeactiveLast.SetAllActive(false), TimeDelayDeactive);
    }
}
