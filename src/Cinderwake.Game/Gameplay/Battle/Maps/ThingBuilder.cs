namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Builds the things that a map places on its route. docs/maps.md lists them.</summary>
public static class ThingBuilder
{
    private const string TemplateFolder = "MapObjects/";
    private const float KegSight = 12;
    private const float HintWidth = 9;

    // Low enough that the keycaps clear the combo counter in the top corner, high enough to clear a hero on the ground.
    private const float SignHeight = 3.4f;

    // A boss's advice is up as his fight opens, when he is on or beside the hero: it stands over the tallest of them, under his bar.
    public const float BossSignHeight = 5.4f;

    public static Node Build(MapThing thing, MapStretch stretch, MapDefinition map)
    {
        return thing.Kind switch
        {
            "crate" or "barrel" or "urn" => MapProps.Breakable(thing.Kind).At(Place()),
            "door" => MapProps.Door().At(Place()),
            "flag" => MapProps.Flag().At(Place()),
            "chest" => MapProps.HiddenChest().At(Place()),
            "cover" => MapProps.Cover().At(Place()),
            "ledge" => Ledge(Place(), thing.Number(3), map),
            "updraft" => MapDevices.Updraft(Place(), thing.Number(3)),
            "portal" => MapDevices.Portal(Place(), stretch.At(thing.Number(3), thing.Number(4, 0))),
            "rampart" => MapDevices.Rampart(Place()),
            "winch" => MapDevices.Winch(Place(), stretch.At(thing.Number(3))),
            "keg" => MapDevices.Keg(Place(), KegSight),
            "hint" or "skill_hint" => Hint(stretch.At(thing.X), thing.Word(2), thing.Kind == "skill_hint", once: stretch.Boss.Length > 0),
            "ally" => Ally(thing, stretch),
            var prop when map.Scenery.Props.Contains(prop) => map.Scenery.Prop(prop, Place().X, Place().Y),
            var name => Templates.Find(TemplateFolder + name)?.Build().At(Place()) ?? throw thing.Error("is no thing, prop or map object"),
        };

        Vector2 Place() => stretch.At(thing.X, thing.Y);
    }

    private static Node Ledge(Vector2 left, float width, MapDefinition map) => new("Ledge",
        MapShapes.Floor(left.X, left.X + width, left.Y, depth: 0.4f, oneWay: true),
        map.Scenery.Platform(left.X, left.X + width, left.Y, map.Ground));

    /// <summary>
    /// Advice before a boss is read once, as the fight begins: the hero steps in and out of its reach all fight long, and the sign
    /// would come back over the boss each time. Once it has been in sight long enough to read and the hero has left it, it is gone
    /// for good; a hero who leaves sooner, running on into the boss's entrance, finds it there until then, and the time the view is
    /// away on the entrance does not count.
    /// </summary>
    private static Node Hint(Vector2 foot, string term, bool unlocksSkill, bool once)
    {
        var sign = new HintSign(term) { WaitsForTitle = once };
        var script = new TriggerTutorial { Parts = [sign], IsShowSkill0 = unlocksSkill, IsOnceTrigger = once };
        Node trigger = MapShapes.Curtain(foot, HintWidth, script);
        trigger.AddChild("Sign", new(0, once ? BossSignHeight : SignHeight)).Add(sign);
        return trigger;
    }

    private static Node Ally(MapThing thing, MapStretch stretch)
    {
        if (!Enum.TryParse(thing.Word(2), out UnitType hero) || !hero.IsHero()) throw thing.Error("names no hero");
        Node entry = new Node("Entry").At(stretch.At(thing.X, 0.02f));
        var support = new MapSpawnAISupport
        {
            UnitType = hero,
            Damage = thing.Number(3),
            Rank = ArenaServerRankType.Silver,
            Data = BaseData.Instance.CampaignData.AllyDifficulty,
            PosData = entry,
            DelayTime = 3,
            ListSkillID = [0],
        };

        // Well inside the stretch, so that its walls have closed behind the player by then.
        return new Node("Ally", entry, MapShapes.Curtain(stretch.At(stretch.Length / 2 + 2), stretch.Length - 4, support));
    }
}
