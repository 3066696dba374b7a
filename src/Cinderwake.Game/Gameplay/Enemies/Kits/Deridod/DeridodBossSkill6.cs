namespace Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;

/// <summary>
/// The blood spikes of Deridod's floor, at whose centre it stands: three waves, each with a spike under the hero and one anywhere.
/// </summary>
public sealed class DeridodBossSkill6 : SingletonMonoBehaviour<DeridodBossSkill6>
{
    public const string Path = "MapObjects/DeridodBossSkill6";

    private const int Waves = 3;
    private const string SoundFolder = "Audio/Enemy/2001_Deridod/";

    private readonly Node[] marks = [Mark(), Mark()];
    private readonly Node[] spikes = [Spike(), Spike()];
    private Routine? sequence;

    /// <summary>Seconds from a warning to its spikes, that they stay up, and until the next warning.</summary>
    public float timeDelayShowBox { get; init; } = 0.9f;

    public float timeShowBox { get; init; } = 0.6f;
    public float time2TriggerBox { get; init; } = 0.4f;

    /// <summary>How far to either side the second spike may rise.</summary>
    public float HalfWidth { get; init; } = 13;

    public Node Build() => new Node(nameof(DeridodBossSkill6), [.. marks, .. spikes]).With(this);

    public void Init(float damagePercent)
    {
        foreach (Node spike in spikes) spike.Require<HitBoxDeridodBossSkill6>().damage_percent = damagePercent;
    }

    public void PlaySkill()
    {
        CancelSkill();
        sequence = StartRoutine(Sequence());
    }

    public void CancelSkill()
    {
        sequence?.Stop();
        marks.SetAllActive(false);
        spikes.SetAllActive(false);
    }

    private static Node Mark() => Vfx.Create("deridod_spike_mark").SetActive(false);

    private static Node Spike() => new Node("Spike", Vfx.Create("deridod_spike")) { Layer = LayerConstants.AttackAny }
        .With(new BoxCollider { Size = new(1.8f, 3.4f), Offset = new(0, 1.7f), IsTrigger = true }, new HitBoxDeridodBossSkill6())
        .SetActive(false);

    private static void MoveTo(Node node, float x) => node.Position = node.Position.WithX(x);

    private static void PlaySound(string name) => GameSound.InstanceOrNull?.PlaySoundByPath(SoundFolder + name, name);

    private IEnumerator Sequence()
    {
        for (int wave = 0; wave < Waves; wave++)
        {
            if (wave > 0) yield return Wait.Seconds(time2TriggerBox);

            PlaySound("blood_warning");
            MoveTo(marks[0], BattleManager.InstanceOrNull?.Player?.Position.X ?? Position.X);
            MoveTo(marks[1], Position.X + Rng.Range(-HalfWidth, HalfWidth));
            marks.SetAllActive(true);
            yield return Wait.Seconds(timeDelayShowBox);

            PlaySound("blood_up");
            marks.SetAllActive(false);
            for (int i = 0; i < spikes.Length; i++) MoveTo(spikes[i], marks[i].Position.X);
            spikes.SetAllActive(true);
            yield return Wait.Seconds(timeShowBox);

            spikes.SetAllActive(false);
        }
    }
}

/// <summary>One blood spike, which hurts a hero once each time it touches it.</summary>
public sealed class HitBoxDeridodBossSkill6 : Component
{
    private IUnit? boss;

    public float damage_percent { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        boss ??= UnitManager.Instance.Units.Find(unit => unit is DeridodTheViciousImperator);
        if (boss is not null && other.AsHero() is { } hero)
            hero.TakeDamage(boss.Damage * damage_percent, DamageType.Physic, AttackType.Skill_6, boss, hero);
    }
}
