namespace Cinderwake.Game.Gameplay.Effects.Visuals;

/// <summary>Throws the upper half of a victim that was cut in two.</summary>
public sealed class UnitPartSplitEffect(UnitPartDie unitPartDie) : BaseEffect
{
    protected override void Apply()
    {
        base.Apply();
        unitPartDie.Init((DynamicUnit)Victim!);
        unitPartDie.Play();
    }
}

/// <summary>A unit blowing apart.</summary>
public sealed class UnitExplodeEffect : BaseEffect;

/// <summary>Floats the stat value of a <see cref="StatEffectData"/> up as a cost, and fades it.</summary>
public sealed class UseManaEffect : IEffect
{
    readonly TextRenderer mana = new() { Tint = Vfx.Tint("ice") };

    public Node Build() => EffectTemplates.Build(this, null, EffectPositionType.UpperTop).With(mana);

    public override void SetData(EffectData data)
    {
        base.SetData(data);
        Node.KillTweens();
        mana.Text = "-" + GameLocalize.Number(((StatEffectData)data).StatValue);
        mana.Alpha = 1;
    }

    protected override void Apply()
    {
        base.Apply();
        Node.MoveYTo(Position.Y + 0.1f, 0.6f).Delayed(0.1f);
        Tween.Value(Node, 1, 0, 0.5f, alpha => mana.Alpha = alpha).Delayed(0.3f);
    }
}
