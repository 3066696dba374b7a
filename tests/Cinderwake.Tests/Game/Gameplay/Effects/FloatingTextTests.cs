namespace Cinderwake.Tests.Game.Gameplay.Effects;

public sealed class FloatingTextTests : SparringTests
{
    static IEnumerable<Rect> Boxes => HUDTextManager.Instance.Texts.Boxes;

    // A combo on one foe, a neighbour struck now and then, and a crit among them: the numbers in the air stay apart all the way up.
    [Fact]
    public void NumbersOfAComboOnNeighboursNeverLieOnEachOther()
    {
        var (near, beside) = (Foe.MiddlePosition, Foe.MiddlePosition + new Vector2(1, 0));
        for (var tick = 0; tick < 3 * Time.TicksPerSecond; tick++)
        {
            if (tick % 15 == 0)
                HUDTextManager.Instance.ShowText(tick % 60 == 45 ? "1,284" : "110", near, tick % 60 == 45 ? "PhysicCrit" : "Physic");
            if (tick % 30 == 10)
                HUDTextManager.Instance.ShowText("96", beside, "Physic");
            Game.Tick();

            var boxes = Boxes.ToList();
            var crossing = boxes.SelectMany((box, i) => boxes.Skip(i + 1).Where(box.Overlaps)).Count();
            Assert.True(crossing == 0, $"{crossing} overlapping after {tick + 1} ticks: {string.Join(", ", boxes)}");
        }
    }

    // One sweep through a crowd, and through a pair a little further apart than a number is wide: every number shows, and no two
    // come within a digit's width of each other on one row, as they would if they were to read as one.
    [Fact]
    public void EqualNumbersStruckAtOnceOnACrowdAllShowAndNeverRunTogether()
    {
        var crowd = Enumerable.Range(0, 8).Select(i => Foe.MiddlePosition + new Vector2(i * 0.6f - 6, 0));
        var pair = new[] { 0f, 1.36f }.Select(x => Foe.MiddlePosition + new Vector2(x + 1, 0));
        var struck = crowd.Concat(pair).ToList();
        foreach (var point in struck)
            HUDTextManager.Instance.ShowText("2150", point, "Physic");

        for (var tick = 0; tick < 0.6f * Time.TicksPerSecond; tick++)
        {
            Game.Tick();
            var boxes = Boxes.Select(box => box.Inflate(0.1f, 0)).ToList();
            Assert.Equal(struck.Count, boxes.Count);
            var touching = boxes.SelectMany((box, i) => boxes.Skip(i + 1).Where(box.Overlaps)).Count();
            Assert.True(touching == 0, $"{touching} run together after {tick + 1} ticks: {string.Join(", ", boxes)}");
        }
    }

    // Struck at either edge of the view, or high up near its top, a number is drawn whole inside it; one struck well out of sight
    // stays there.
    [Fact]
    public void NumbersStruckAtTheEdgesOfTheViewAreDrawnWholeInsideIt()
    {
        var view = Camera.Main!.View;
        Vector2[] edges = [new(view.Min.X + 0.05f, Foe.MiddlePosition.Y), new(view.Max.X - 0.05f, Foe.MiddlePosition.Y),
            new(view.Center.X, view.Max.Y - 0.1f)];
        HUDTextManager.Instance.ShowText("+68", edges[0], "LifeSteal");
        HUDTextManager.Instance.ShowText("1,284", edges[1], "PhysicCrit");
        HUDTextManager.Instance.ShowText("412", edges[2], "Physic");
        HUDTextManager.Instance.ShowText("96", new(view.Max.X + 4, Foe.MiddlePosition.Y), "Physic");
        Game.Run(0.3f);
        for (var tick = 0; tick < 20; tick++)
        {
            var boxes = Boxes.ToList();
            Assert.Equal(4, boxes.Count);
            foreach (var box in boxes.Take(3))
                Assert.True(view.Contains(box.Min) && view.Contains(box.Max), $"{box} is cut by the edge of {view}");
            Assert.False(boxes[3].Overlaps(view), $"{boxes[3]} was pulled into {view}");
            Game.Tick();
        }
    }

    // A line of foes struck at once, shoulder to shoulder and further apart, with a crit, a shield, a block and a heal among them:
    // no number crosses a bar that shows, on its way up or at rest, and each still comes to rest just over its own foe's bar.
    [Fact]
    public void NumbersKeepClearOfTheHealthBarsThatShowYetRestJustOverTheirOwn()
    {
        DynamicUnit[] foes = [Foe, .. new[] { -0.4f, 0.4f, 1.2f, 5.4f }.Select(x => SparringDummy.Spawn(x))];
        Game.Run(0.3f);
        Strike(foes[0], 412, Hero);
        Strike(foes[1], 484, Hero);
        foes[2].AddShield(300);
        HUDTextManager.Instance.ShowBlock(foes[2].MiddlePosition);
        HUDTextManager.Instance.ShowText("1,284", foes[3].MiddlePosition, "PhysicCrit");
        Strike(foes[3], 600, Hero);
        Strike(foes[4], 600, Hero);
        foes[4].DoHeal(120);
        var texts = HUDTextManager.Instance.Texts;
        Assert.Equal(7, texts.Boxes.Count());

        for (var tick = 0; tick < Time.TicksPerSecond; tick++)
        {
            Game.Tick();
            var bars = foes.Select(foe => (HealthBarEffect)foe.HealthBar!).Where(bar => bar.GoAll.ActiveSelf)
                .Select(bar => bar.GoAll.Get<SpriteRenderer>()!.Bounds).ToList();
            Assert.Equal(foes.Length, bars.Count);
            var crossing = texts.Boxes.SelectMany(box => bars.Where(box.Overlaps).Select(bar => (box, bar))).ToList();
            Assert.True(crossing.Count == 0, $"after {tick + 1} ticks, numbers cross bars: {string.Join(", ", crossing)}");
            if (tick == Time.TicksPerSecond / 2)
                Assert.InRange(texts.Boxes.First().Min.Y - bars[0].Max.Y, 0, 0.6f);
        }
    }

    [Fact]
    public void ATextAloneRisesFromWhereItWasStruck()
    {
        HUDTextManager.Instance.ShowText("42", Foe.MiddlePosition, "Physic");
        Game.Run(0.4f);
        var box = Assert.Single(Boxes);
        Assert.Equal(Foe.MiddlePosition.X, box.X + box.Width / 2, 0.01f);
        Assert.True(box.Y > Foe.MiddlePosition.Y);
    }
}
