namespace Cinderwake.Game.UI.Home;

/// <summary>The hero who leads the campaign, as they stand on the home screen.</summary>
public sealed class UIHeroMain : Component, IView
{
    private UIHero hero = null!;

    public Node View() => Ui.Stack(Ui.Make(out hero));

    public void SetData(UnitType unitType) => hero.SetData(unitType);

    protected override void OnEnabled() => SetData(BaseRoamingData.Instance.CampaignRoamingData.PrimaryHero);
}
