namespace Cinderwake.Game.UI.Battle.Controls;

public sealed partial class UIInputController
{
    // The hero whose kit has the button promise him until he joins.
    private static UnitType Promised => HeroRules.PromisedReserve;

    private static bool PromisedJoined => Promised == UnitType.None || BaseRoamingData.Instance.UnitRoamingData.IsHeroUnlocked(Promised);

    // Until the promised hero joins, the button stays to promise him.
    private static bool ShowsChangeHero => !IsTrial && !(PromisedJoined && Battle.UnitSecondary == UnitType.None);

    private static float ChangeHeroSeconds()
    {
        if (GameSetup.Instance.IsTest && Cheats.Current is { IsHeroCooldownOff: true })
            return 0;
        return GameMode == GameMode.Arena ? ConfigConstants.timeCountDowChangeHeroArena : ConfigConstants.timeCountDowChangeHeroCampaign;
    }

    /// <summary>Warms the toast that the change of hero shows while the promised hero is still to join.</summary>
    public static void WarmToasts()
    {
        if (ShowsChangeHero && !PromisedJoined)
            NotificationManager.Instance.Warm(NotificationManager.GetNotiHeroLock(Promised));
    }

    private void HandleChangeHero()
    {
        if (Battle.SubUnitData is not { } reserve || IsTrial)
            return;
        if ((reserve.UnitType == Promised || reserve.UnitType == UnitType.None) && !PromisedJoined)
        {
            NotificationManager.Instance.UnlockAtHero(Promised);
            return;
        }
        if (reserve.UnitType == UnitType.None || reserve.Health <= 0 || !countDowChangeHero.CanSkill || Hero is not { CanChangeHero: true })
            return;
        Battle.ChangeHeroUI(false);
        countDowChangeHero.Click();
        UpdateIconSkill();
    }

    // Until he joins, the promised hero's face only promises him: grey and locked, with no clock counting down to a change.
    private static bool IsPromise => !PromisedJoined && ChangeHeroShown().Type == Promised;

    private void UpdateIconChangeHero(bool canUse)
    {
        var (type, hasFallen) = ChangeHeroShown();
        var isPromise = IsPromise;
        buttons[ControlLayout.ChangeHero].Icon!.Sprite = type == UnitType.None ? null
            : hasFallen ? BaseData.Instance.GetIconHeroDie()
            : canUse && !isPromise ? BaseData.Instance.GetIconSkinHeroCircel(type)
            : BaseData.Instance.GetIconSkinHeroCircelBW(type);
        countDowChangeHero.Node.SetActive(!isPromise);
        ShowChangeHeroLock();
    }

    private void ShowChangeHeroLock() => iconLockSwitchHero.SetActive(isSilenced || IsPromise);

    /// <summary>Warms the faces the change button may show, fallen included, for the fight being loaded.</summary>
    private void WarmChangeHero()
    {
        var face = buttons[ControlLayout.ChangeHero].Icon!;
        face.WarmAs(BaseData.Instance.GetIconHeroDie(), NudgeScale);
        if (ChangeHeroShown().Type is not UnitType.None and var type)
        {
            face.WarmAs(BaseData.Instance.GetIconSkinHeroCircel(type), NudgeScale);
            face.WarmAs(BaseData.Instance.GetIconSkinHeroCircelBW(type), NudgeScale);
        }
    }

    // A player who has not met the promised hero yet sees his face, locked.
    private static (UnitType Type, bool HasFallen) ChangeHeroShown()
    {
        var reserve = BattleManager.InstanceOrNull?.SubUnitData;
        var type = reserve?.UnitType ?? BaseRoamingData.Instance.CampaignRoamingData.SecondaryHero;
        var hasFallen = type != UnitType.None && reserve?.Health <= 0;
        if (type == UnitType.None && !PromisedJoined)
            type = Promised;
        return (type, hasFallen);
    }
}
