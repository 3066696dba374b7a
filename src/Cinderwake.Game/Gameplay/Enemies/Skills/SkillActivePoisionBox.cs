namespace Cinderwake.Game.Gameplay.Enemies.Skills;

/// <summary>A cloud that stays where a derived skill puts it.</summary>
public class SkillActivePoisionBox : TickingAreaSkill
{
    public void TriggerPoisionSkill(Vector2 at)
    {
        (IsHeroInside, IsLive) = (false, true);
        OpenArea(at);
    }

    protected virtual void DealDamageSkill() => DealTickDamage();

    protected sealed override void HurtHero() => DealDamageSkill();
}
