/*
 * Chooses at most one better piece per slot for the current hero and puts them all on in one go.
 * BetterPiece compares the free pieces with the worn one, and AutoEquip equips the picks, posts
 * the events, then saves and redraws once.
 */
namespace Cinderwake.Game.UI.Gear;

// Picks the best free piece for every slot.
public sealed partial class PanelGear
{
    /// <summary>The first boss set, which is preferred to any score and never taken off.</summary>
    private const int FavouredSet = 1;

    private static AccessoryItem? BetterPiece(EquipmentType slot)
    {
        var worn = GearActions.Worn(slot);
        if (worn?.LocalData.Set == FavouredSet)
            return null;
        var free = Player.AccessoryRoamingData.GetEquipmentNotEquiped(ItemType.Equipment, slot).FindAll(GearActions.FitsGearHero);
        if (free.Find(piece => piece.LocalData.Set == FavouredSet) is { } favoured)
            return favoured;
        var best = free.MaxBy(Score);
        // A tie keeps the worn piece: 40 against 40 changes nothing, 41 does. MaxBy gives null
        // when no free piece fits.
        return best != null && (worn == null || Score(worn) < Score(best)) ? best : null;
    }

    private static float Score(AccessoryItem piece) => piece.MainStats.ValuePromote();

    private void AutoEquip()
    {
        // OfType drops the slots with nothing better, and ToList settles the picks before any
        // piece is put on.
        var pieces = DataUtility.EnumToList<EquipmentType>().Select(BetterPiece).OfType<AccessoryItem>().ToList();
        if (pieces.Count == 0)
            return;
        ClosePopupDetails();
        foreach (var piece in pieces)
        {
            GearActions.PutOn(piece);
            this.PostEvent(EventID.EquipmentHero, piece);
        }
        GameSound.Play(SoundType.Equipment);
        this.PostEvent(EventID.ChangeEquipmentHero, UnitType);
        this.PostEvent(EventID.HeroEquipWeaponSet);
        Player.AccessoryRoamingData.SaveData();
        Refresh(true);
    }
}
