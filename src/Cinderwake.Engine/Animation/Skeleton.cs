namespace Cinderwake.Engine.Animation;

/// <summary>Plays and draws a <see cref="Animation.Figure"/>. Its clips, events and hit boxes run off screen and headless too.</summary>
public sealed partial class Skeleton : Renderer
{
    private readonly List<(int Bone, Node Node, bool Drives)> followers = [];
    private readonly Pose pose;
    private readonly float[] fadeFrom;
    private readonly string?[] shown;
    private float fadeLeft, fadeLength;
    private bool poseStale;
    private bool everPosed;

    // Only the bones that the followers need are placed until something asks for the whole pose, as drawing does: most of a
    // crowd is off screen or not drawn at all. Null when the followers are not known yet, or need the whole pose.
    private bool[]? followed;
    private bool followedKnown;
    private bool posedInPart;

    // The channels that placing the followed bones reads, which alone are sampled while the pose is placed in part and the
    // first track clears the pose each time; anything that reads the rest samples the whole pose first.
    private int[]? followedChannels;
    private bool sampledInPart;

    // Whether the followers wait to be placed as the last advance would have placed them (see MoveFollowers), and whether that
    // placement would have cleared the pose before sampling it, so that a later one owes it nothing.
    private bool followersWait;
    private bool waitClears;
    private Action? placeFollowers;

    // Whether every follower still waits on this skeleton to be placed, as the last wait left it: none of them has been read,
    // changed or given a child since, so each is still alone and need not be looked at to wait again. And whether any drives.
    private bool followersArmed;
    private bool anyDrives;

    private Skeleton(Figure figure)
    {
        Figure = figure;
        pose = new Pose(figure.Rig);
        fadeFrom = new float[pose.Values.Length];
        shown = new string?[figure.Wardrobe.Slots.Length];
        lag = new Lag(figure.Rig);
        outfit = figure.Wardrobe.Dress();
        SetToSetupPose();
    }

    public Figure Figure { get; }

    /// <summary>Whether followers wait to be placed until they are read (see <see cref="MoveFollowers"/>); off only to compare against.</summary>
    public static bool FollowersWait { get; set; } = true;

    static Skeleton() => Statics.OnReset(() => FollowersWait = true);

    /// <summary>Plays on real time, as a figure on a screen over a paused battle must.</summary>
    public bool IgnoresTimeScale { get; set; }

    /// <summary>Puts a skeleton on a node, along with a child for each of its hit boxes.</summary>
    public static Skeleton AddTo(Node node, string figure) => AddTo(node, Figures.Get(figure));

    public static Skeleton AddTo(Node node, Figure figure)
    {
        var skeleton = node.Add(new Skeleton(figure));
        skeleton.CreateHitboxes();
        return skeleton;
    }

    /// <summary>Stands the figure at rest until a clip on a track next poses it.</summary>
    public void SetToSetupPose()
    {
        PlaceWaitingFollowers();
        Array.Clear(pose.Values);
        Array.Clear(shown);
        Figure.Rest.Motion.Sample(0, pose.Values);
        (fadeLeft, everPosed, poseStale) = (0, false, true);
        lag.Reset();
    }

    /// <summary>Empties the tracks and stands the figure at rest, at its natural speed.</summary>
    public void Restart()
    {
        ClearTracks();
        Speed = 1;
        SetToSetupPose();
    }

    /// <summary>Stops the clips and moves every bone to a place of its own, in world units from its parent.</summary>
    public void Scatter(Func<Vector2> place)
    {
        PlaceWaitingFollowers();
        ClearTracks();
        foreach (var (index, bone) in Figure.Rig.Bones.Index())
        {
            var shift = (place() / Figure.PixelSize - bone.Position) / Figure.Rig.Stride;
            (pose.Values[Rig.BoneChannel(index) + Rig.X], pose.Values[Rig.BoneChannel(index) + Rig.Y]) = (shift.X, shift.Y);
        }

        poseStale = true;
    }

    /// <summary>A child node, named after the bone, that keeps to the bone's place. It is made on first request.</summary>
    public Node Follow(string bone) => Attach(bone, drives: false);

    /// <summary>Like <see cref="Follow"/>, but turning the node turns the bone.</summary>
    public Node Drive(string bone) => Attach(bone, drives: true);

    /// <summary>Where a bone is in the world now.</summary>
    public Vector2 BonePosition(string bone)
    {
        UpdatePose(whole: true);
        return Node.ToWorld(PlaceOf(BoneIndex(bone)));
    }

    /// <summary>Moves the clips on by some seconds. The frame does this for a skeleton in a scene.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0)
            return;

        var played = seconds * TimeScale * Speed;
        if (followersWait)
        {
            // Nobody read the followers' places since the last advance. Unless this step tells a listener of something, who
            // might read them as they were, they need never be worked out: the next placement does not build on them.
            if (waitClears && !(played > 0 && StepTells(played)))
                (followersWait, everPosed) = (false, true);
            else
                PlaceWaitingFollowers();
        }

        fadeLeft -= seconds;
        if (played > 0)
        {
            for (var track = 0; track < tracks.Count; track++)
                Step(tracks[track], played);
            UpdateHitboxes();
        }

        poseStale = true;
        if (followers.Count > 0)
            MoveFollowers();
        AdvanceLooks(seconds);
    }

    protected override void OnAnimate() => Advance(IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta);

    protected override void OnDisabled()
    {
        PlaceWaitingFollowers();
        CloseHitboxes();
        afterImages?.Clear();
        (fadeLeft, everPosed) = (0, false);
        lag.Reset();
    }

    private int BoneIndex(string bone) => Figure.Rig.FindBone(bone) is var index and >= 0
        ? index
        : throw new ContentException(Figures.PathOf(Figure.Name), 0, $"there is no bone '{bone}'");

    private Vector2 PlaceOf(int bone) => Vector2.Transform(Figure.Rig.Bones[bone].Anchor, pose.Bones[bone]) * Figure.PixelSize;

    private Node Attach(string name, bool drives)
    {
        PlaceWaitingFollowers();
        var bone = BoneIndex(name);
        var index = followers.FindIndex(follower => follower.Bone == bone);
        if (index < 0)
        {
            index = followers.Count;
            followers.Add((bone, Node.AddChild(name), drives));
            followedKnown = false;
            anyDrives |= drives;
        }
        else if (drives)
        {
            followers[index] = followers[index] with { Drives = true };
            followers[index].Node.LocalRotation = 0;
            anyDrives = true;
        }

        MoveFollowers(now: true);
        return followers[index].Node;
    }

    /// <summary>
    /// Takes the drivers' turns into the pose and places the followers, or, unless <paramref name="now"/>, has them wait until one
    /// of them is read or changed, or something reads or changes this skeleton: they are then placed exactly as they would have been
    /// now. Most of a crowd's followers, such as the head over which a hidden bar would stand, are not read in most ticks.
    /// </summary>
    private void MoveFollowers(bool now = false)
    {
        var alone = true;
        if (followersArmed && !now && FollowersWait)
        {
            // Still waiting as they were told to, so each is still alone, and only the drivers' turns are read.
            if (anyDrives)
            {
                foreach (var (bone, node, drives) in followers)
                {
                    if (drives)
                        pose.Driven[bone] = node.LocalRotation;
                }
            }
        }
        else
        {
            foreach (var (bone, node, drives) in followers)
            {
                if (drives)
                    pose.Driven[bone] = node.LocalRotation;
                // A child keeps its place in the world as worked out from its parent's, so a follower with children is placed at once.
                alone &= node.Children.Count == 0;
            }
        }

        if (!followedKnown)
        {
            (followed, followedKnown) = (pose.BonesFor(followers.Select(follower => follower.Bone)), true);
            followedChannels = followed == null ? null : Figure.Rig.ChannelsFor(followed);
        }

        if (now || !alone || !FollowersWait)
        {
            PlaceFollowers();
            return;
        }

        // Without a clip on the first track, a sampling keeps channels of the one before, which must then be made.
        (followersWait, waitClears) = (true, tracks.Count > 0 && tracks[0].Entry is { Track: 0 });
        if (followersArmed)
            return;

        // A follower that is read, changed or given a child lets go of the wait first, and the others are told again next time.
        placeFollowers ??= () =>
        {
            followersArmed = false;
            PlaceWaitingFollowers();
        };
        foreach (var (_, node, _) in followers)
            node.Unplaced = placeFollowers;
        followersArmed = true;
    }

    private void PlaceWaitingFollowers()
    {
        if (!followersWait)
            return;

        followersWait = false;
        PlaceFollowers();
    }

    private void PlaceFollowers()
    {
        followersArmed = false;
        foreach (var (_, node, _) in followers)
            node.Unplaced = null;
        UpdatePose(whole: false);
        foreach (var (bone, node, _) in followers)
            node.LocalPosition = PlaceOf(bone);
    }

    private void StartFade(float seconds)
    {
        PlaceWaitingFollowers();
        // A stale pose means that nobody saw the last one, so there is nothing to blend from.
        if (everPosed && !poseStale)
        {
            if (sampledInPart)
                Sample(null);
            pose.Values.CopyTo(fadeFrom, 0);
            fadeLeft = fadeLength = seconds;
        }

        poseStale = true;
    }

    /// <summary>Samples the clips if they moved on, and places the bones: all of them, or at least the followers'.</summary>
    private void UpdatePose(bool whole)
    {
        PlaceWaitingFollowers();
        if (!poseStale)
        {
            if (whole && posedInPart)
            {
                posedInPart = false;
                if (sampledInPart)
                    Sample(null);
                pose.Solve();
            }

            return;
        }

        poseStale = false;
        posedInPart = !whole && followed != null;
        // Without a clip on the first track, channels that no clip poses keep what was last sampled in them, so all are sampled.
        var clears = tracks.Count > 0 && tracks[0].Entry is { Track: 0 };
        Sample(posedInPart && clears ? followedChannels : null);
        pose.Solve(posedInPart ? followed : null);
    }

    /// <summary>Samples the clips into the pose's channels: all of them, or only those given.</summary>
    private void Sample(int[]? only)
    {
        sampledInPart = only != null;
        foreach (var track in tracks)
        {
            if (track.Entry is not { } entry)
                continue;

            if (entry.Track == 0)
            {
                Array.Clear(pose.Values);
                Array.Clear(shown);
            }

            everPosed = true;
            entry.Clip.Motion.Sample(track.Time, pose.Values, only);
            // The pieces shown are read only with the whole pose, which samples every channel again first.
            if (only != null)
                continue;

            var variants = entry.Clip.Motion.ShownAt(track.Time);
            for (var slot = 0; slot < shown.Length; slot++)
                shown[slot] = variants[slot] ?? shown[slot];
        }

        if (fadeLeft > 0)
            BlendFromLastClip(fadeLeft / fadeLength, only);
    }

    private void BlendFromLastClip(float weight, int[]? only)
    {
        var (values, isAngle) = (pose.Values, Figure.Rig.IsAngle);
        if (only == null)
        {
            for (var i = 0; i < values.Length; i++)
                values[i] += (isAngle[i] ? Maths.DeltaAngle(values[i], fadeFrom[i]) : fadeFrom[i] - values[i]) * weight;
        }
        else
        {
            foreach (var i in only)
                values[i] += (isAngle[i] ? Maths.DeltaAngle(values[i], fadeFrom[i]) : fadeFrom[i] - values[i]) * weight;
        }
    }
}
