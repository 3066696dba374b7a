/*
 * Shows a prompt on the boss while it is paralysed and turns a press on it into the hero's
 * finisher. SetReference must run first, since it finds the boss and the prompt that the other
 * methods use. ParalyzeStart shows the prompt; ParalyzeEnd, an accepted press or a re-enable hides
 * it.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Paralysis;

/// <summary>A boss's paralysis, during which a press on the boss starts the hero's finisher.</summary>
public class ParalyzeBoss : ParalyzeEnemy
{
    public const string ButtonName = "Button (Special)";

    private const int FinisherSkill = 2000;

    /// <summary>The child of that name; a template without one gets a <see cref="FinisherButton"/>.</summary>
    public Node buttonSpecial { get; private set; } = null!;

    public BossEnemy boss { get; private set; } = null!;
    public BaseHero? hero => boss.Player;

    public override void SetReference()
    {
        base.SetReference();
        boss = Node.Require<BossEnemy>();
        buttonSpecial = Node.Find(ButtonName) ?? Node.AddChild(new FinisherButton(this).Build(Node.Require<BoxCollider>().Size));
    }

    public override void ParalyzeStart()
    {
        base.ParalyzeStart();
        hero?.ResetAnimationState();
        SetAciveSpecialButton(true);
    }

    public override void ParalyzeEnd()
    {
        base.ParalyzeEnd();
        SetAciveSpecialButton(false);
    }

    public void SetAciveSpecialButton(bool active) => buttonSpecial.SetActive(active);

    public void HandleOnClickButtonSpecial()
    {
        if (!IsParalyze) return;

        // Offered is set before the skill plays, so the finisher already has its boss when
        // PlaySkillSpecial runs.
        if (hero?.GetSkillActiveID(FinisherSkill) is HeroSkillSpecial finisher) finisher.Offered = boss;
        hero?.PlaySkillSpecial(FinisherSkill, default);
        // The finisher may already have killed the boss, and a dead one skips this.
        if (!boss.IsDead) boss.ParalyzeSpecial();
        SetAciveSpecialButton(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetAciveSpecialButton(false);
    }
}
