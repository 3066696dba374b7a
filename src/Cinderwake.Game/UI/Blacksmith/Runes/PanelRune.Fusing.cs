/*
 * Collects runes in itemSelects and fuses them after a timed effect. PickForFuse fills the first
 * free slot, Fuse locks the screen through canFuse, and FinishFusing swaps the runes for the
 * result. Until then nothing is taken, so ClearFuseSlots can cancel at no cost.
 */
namespace Cinderwake.Game.UI.Blacksmith.Runes;

// Three runes of a kind become one of the next grade.
public sealed partial class PanelRune
{
    private const int FuseSlots = 3;
    private const float FuseSeconds = 1.5f;

    private readonly RuneUserData?[] itemSelects = new RuneUserData?[FuseSlots];

    /// <summary>False while a fusion plays, which locks the slots and the tabs.</summary>
    private bool canFuse = true;

    private RuneUserData? FirstSelected => Array.Find(itemSelects, rune => rune != null);

    private bool IsFuseReady => !itemSelects.Contains(null);

    /// <summary>
    /// The next grade is the next Id, so runes with Id 2 give Id 3. One selected rune is enough for
    /// a preview.
    /// </summary>
    private BaseItem? FuseResult => FirstSelected is { } rune ? new BaseItem(rune.Id + 1, 1, ItemType.Rune, rune.BranchType) : null;

    /// <summary>
    /// The Id limit keeps Id + 1 from passing Ultimate. With no rune selected, kind does not
    /// matter.
    /// </summary>
    private bool CanJoin(RuneUserData rune) =>
        !rune.IsEquiped && rune.Id < (int)GradeType.Ultimate && !itemSelects.Contains(rune) && (FirstSelected?.IsSameID(rune) ?? true);

    private void ClearFuseSlots()
    {
        Array.Clear(itemSelects);
        canFuse = true;
    }

    private void PickForFuse(UIBaseItem cell)
    {
        if (IsFuseReady || cell.Data is not RuneUserData rune || !CanJoin(rune))
            return;
        var isFirst = FirstSelected == null;
        itemSelects[Array.IndexOf(itemSelects, null)] = rune;
        // The first pick decides which runes may still join, so the whole grid is greyed anew;
        // later picks only darken their own cell.
        if (isFirst)
            FillGrid(goToTop: true);
        else
            inventory.SetBlackColor(rune, true);
        Refresh();
    }

    private void EmptyFuseSlot(int index)
    {
        if (!canFuse)
            return;
        itemSelects[index] = null;
        Reload();
    }

    private void Fuse()
    {
        if (!IsFuseReady || !canFuse)
            return;
        canFuse = false;
        GameSound.Play(SoundType.Fuse);
        fxFuse.Play(FuseSeconds);
        RunAfter(FuseSeconds, FinishFusing);
        Refresh();
    }

    private void FinishFusing()
    {
        // True here means that ClearFuseSlots has cancelled the fusion.
        if (canFuse)
            return;
        Runes.RemoveRune(itemSelects.OfType<BaseItem>());
        // FuseResult is worked out from the slots, so they are cleared only afterwards.
        var fused = DataUtility.AddData(FuseResult, AnalyticsConstants.blacksmith_rune_fuse);
        Menus.ShowPanel(PanelType.PopupRuneFuseComplete, fused);
        ClearFuseSlots();
        Reload();
    }
}
