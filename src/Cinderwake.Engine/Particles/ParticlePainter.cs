/*
 * Works out which particles of a layer are alive at the clock's time and draws each from scratch.
 * Draw turns effect time into the layer's own time, finds the range of particle numbers and hands
 * each its age, heading and dice, from which DrawParticle derives place, turn, size and colour.
 * Every frame must repeat the same rolls in the same order, or particles would jump.
 */
namespace Cinderwake.Engine.Particles;

/// <summary>
/// Draws one moment of an effect. A particle is a pure function of the seed, its number and its age, so nothing is stored
/// or simulated, and an effect that nobody sees costs only its clock.
/// </summary>
internal readonly record struct ParticlePainter(DrawList List, uint Seed, float Clock, float StoppedAt, Color? Tint, TrailHistory? Trail)
{
    // Successive multiples cover a range evenly, so that a few sparks never clump to one side.
    private const double GoldenRatio = 0.61803398875;

    public void Draw(EffectLayer layer, int layerIndex)
    {
        var time = (Clock - layer.Delay) * layer.Tempo;
        var stop = MathF.Min(StoppedAt, layer.StopAt);
        // After a stop no more particles are born, but the living ones age on. A steady sprite
        // carries on and fades instead: 0.1 seconds after the stop its opacity is 1 - 0.1 / 0.2 =
        // 0.5.
        var lastBirth = layer.IsSteady ? time : MathF.Min(time, (stop - layer.Delay) * layer.Tempo);
        var opacity = layer.IsSteady ? Maths.Clamp01(1 - (Clock - stop) / layer.Linger) : 1;
        if (lastBirth < 0 || Clock > layer.End)
            return;

        // In a loop, numbers more than Count back have outlived Life.Max. With life 1 and count 5
        // the interval is 0.2, so at time 1.3 the last is 6, and 2 to 6 are drawn at ages 0.9 down
        // to 0.1. An interval of 0 means that all are born at once.
        var interval = (layer.Loop ? layer.Life.Max : layer.Over) / layer.Count;
        var last = interval > 0 ? (int)(lastBirth / interval) : layer.Count - 1;
        if (!layer.Loop)
            last = Math.Min(last, layer.Count - 1);

        var layerSeed = Seed + (uint)layerIndex * 7919;
        var phase = new Dice(layerSeed).Next();
        for (var i = Math.Max(last - layer.Count + 1, 0); i <= last; i++)
        {
            var heading = layer.Direction.At((float)((phase + i * GoldenRatio) % 1));
            DrawParticle(layer, new Dice(layerSeed + (uint)(i + 1) * 104729), time - i * interval, heading, opacity);
        }
    }

    private void DrawParticle(EffectLayer layer, Dice dice, float age, float heading, float opacity)
    {
        var share = MathF.Max(age, 0) / layer.Life.At(dice.Next());
        if (share > 1)
            return;

        var direction = Maths.Direction(heading + layer.Orbit * age);
        var speed = layer.Speed.At(dice.Next());
        var slowing = MathF.Exp(-layer.Drag * age);
        // The speed decays by exp(-Drag * age), so the way covered levels off at speed / Drag;
        // without drag that formula would divide by zero.
        var distance = layer.Radius.At(dice.Next()) + speed * (layer.Drag > 0 ? (1 - slowing) / layer.Drag : age);
        var position = layer.Area * new Vector2(dice.Next() - 0.5f, dice.Next() - 0.5f) + direction * distance;
        // Gravity is taken off after flattening, so a fall keeps its full height.
        position.Y = position.Y * layer.Flatten - layer.Gravity * age * age / 2;
        var resting = position.Y < layer.Floor;

        var angle = layer.Angle.At(dice.Next()) + layer.Spin.At(dice.Next()) * (resting ? 0 : age) + layer.Turn.Evaluate(share);
        if (layer.Align && !resting)
            angle += speed == 0 ? direction.Angle() : (direction * speed * slowing - Vector2.UnitY * layer.Gravity * age).Angle();

        var bounds = layer.Sprite.Bounds;
        var scale = layer.Size.Evaluate(share) * (1 - layer.Vary * dice.Next()) / bounds.Width;
        var side = layer.Mirror && dice.Next() < 0.5f ? -1 : 1;
        var matrix = Matrix3x2.CreateTranslation(0, layer.Stand ? -bounds.Bottom : 0)
            * Matrix3x2.CreateScale(scale * side * layer.Wide.Evaluate(share), -scale * layer.Tall.Evaluate(share))
            * Matrix3x2.CreateRotation(angle * Maths.DegToRad);
        matrix.Translation += resting ? position.WithY(layer.Floor) : position;
        matrix *= layer.Placement;
        // Added after Placement, the offset is in the effect's space. Dividing the age by the
        // tempo gives the birth on the effect's clock.
        if (layer.Trail && Trail is not null)
            matrix.Translation += Trail.OffsetAt(Clock - age / layer.Tempo);

        var color = Shade.Blend(layer.Shades, layer.KeepsTint ? layer.Tint : Tint ?? layer.Tint, share);
        opacity *= layer.Alpha.Evaluate(share);
        if (scale != 0)
            List.Sprite(layer.Sprite, matrix, new Paint(color.Fade(opacity)) { Additive = layer.Additive });
    }

    /// <summary>A repeatable run of numbers from 0 to 1.</summary>
    private struct Dice(uint state)
    {
        public float Next()
        {
            var bits = state += 0x9E3779B9;
            bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
            bits = (bits ^ (bits >> 15)) * 0x735A2D97;
            // A float holds 24 bits exactly, so the result stays below 1.
            return (bits >> 8) / (float)(1 << 24);
        }
    }
}
