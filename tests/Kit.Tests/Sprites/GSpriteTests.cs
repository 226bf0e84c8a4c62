/*
 * Checks sprites that play timed actions, hit each other through named colliders, and move by
 * themselves or by forces. The constructor provides a database with a kick, whose foot collider is
 * live for part of the action, and a stand with a body collider. NewFighter builds a sprite with
 * child objects matching those collider paths. Fighter is also its own action player and operator,
 * so its lists record both what the sprite calls out to and what it reports.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GSpriteTests : StagedTest
{
    /// <summary>
    /// The tests change this object after the database has been built around it, so they rely on
    /// its being the very object the sprites read. The change has to come before the action starts.
    /// </summary>
    private readonly GDataBase.Collision foot = new()
    {
        collisionName = "foot",
        colliderPath = "foot",
        collideStartTime = 0.2f,
        collideEndTime = 0.8f,
        coolDown = 0.4f,
    };

    public GSpriteTests()
    {
        GDataBase.Action[] actions =
        [
            new() { actionName = "kick", actionContinuedTime = 1, collisions = [foot] },
            new() { actionName = "stand", collisions = [new() { collisionName = "body", colliderPath = "body" }] },
        ];
        NewObject().Add(new GDataBase { spriteData = [new() { spriteName = "fighter", actionList = actions }] });
    }

    /// <summary>
    /// The foot is live from 0.2 to 0.8 with a cool-down of 0.4, so a target is hit at about 0.2
    /// and 0.6, and the next chance at 1.0 is too late. Two targets make four hits; a single
    /// collide keeps to one target and makes two.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void HitsLandInsideTheWindowOncePerCoolDown(bool singleCollide, int hits)
    {
        foot.singleCollide = singleCollide;
        Fighter hero = NewFighter(0), left = NewFighter(-0.9f), right = NewFighter(0.9f), far = NewFighter(5);
        Array.ForEach([left, right, far], fighter => fighter.changeAction("stand", 0));
        hero.changeAction("kick", 1);
        Stage.Run(0.18);
        Assert.Empty(hero.Hits);
        Stage.Run(2);
        Assert.Equal(hits, hero.Hits.Count);
        Assert.Equal((left, "foot", "body"), hero.Hits[0]);
        Assert.Equal(!singleCollide, hero.Hits.Contains((right, "foot", "body")));
        // The struck sprite gets the same hit from its own side, with its collider type first.
        Assert.Equal((hero, "body", "foot"), left.Hits[0]);
        Assert.Empty(far.Hits);
    }

    [Fact]
    public void AChangeOfActionClosesOldWindowsAndDropsCoolDowns()
    {
        foot.collideStartTime = 0;
        Fighter hero = NewFighter(0), other = NewFighter(0.5f);
        other.changeAction("stand", 0);
        hero.changeAction("kick", 1);
        Stage.Step(5);
        hero.changeAction("kick", 1);
        Stage.Step(5);
        // The second kick hits at once although the cool-down of the first has not run out.
        Assert.Equal(2, hero.Hits.Count);
        // An action the database does not know closes the windows of the kick and leaves the
        // action time at 0.
        hero.changeAction("unknown", 1);
        Stage.Run(1);
        Assert.Equal((2, 0), (hero.Hits.Count, hero.getCurrentActionTime()));
    }

    [Fact]
    public void OwnCollidersAreIgnoredAndPlainOnesReportedAsTheyAre()
    {
        var hero = NewFighter(0);
        var wall = NewObject(0.9f).Add<BoxCollider>();
        // The limb is a separate object, not a child, so masterSprite alone ties it to the hero
        // and keeps it from counting as a target.
        var limb = NewObject();
        limb.Add(new SphereCollider { IsTrigger = true, Radius = 0.1f });
        limb.Add(new GCollider { masterSprite = hero });
        hero.changeAction("stand", 0);
        Stage.Step(5);
        Assert.Empty(hero.Hits);
        Assert.Same(wall, Assert.Single(hero.Touched));
    }

    [Fact]
    public void CountedPlaysEndOnceAndEndlessOnesNever()
    {
        var hero = NewFighter(0);
        // At double speed a kick of 1 second takes 0.5, so by 0.9 both plays have begun and the
        // second has yet to end.
        hero.setActionAccel(2);
        hero.changeAction("kick", 2);
        Stage.Run(0.9);
        Assert.Equal(["once kick 2", "once kick 2"], hero.Calls);
        Stage.Run(1);
        Assert.Equal(["end kick"], hero.Calls.Skip(2));
        // The time stays at the full length after the end. The stand has no length of its own, so
        // its animation's time is used.
        Assert.Equal((1, Fighter.ANIMATION_TIME), (hero.getCurrentActionTime(), hero.getActionContinuedTime("stand")));

        // A count of 0 means endless: the loop is requested once, no end is reported, and the time
        // runs past the kick's length to 2 * 2 = 4.
        hero.changeAction("kick", 0);
        Stage.Run(2);
        Assert.Equal(["loop kick 2"], hero.Calls.Skip(3));
        Assert.Equal(4, hero.getCurrentActionTime(), 0.01);
    }

    [Fact]
    public void AMissingColliderIsLoggedAndSkipped()
    {
        // No child has this path. The kick has to run to its end without the collider and log the
        // lack once.
        foot.colliderPath = "leg/foot";
        var hero = NewFighter(0);
        hero.changeAction("kick", 1);
        Stage.Run(1.1);
        Assert.Equal("NO GCollider: leg/foot", Assert.Single(Stage.Logged).Message);
        Assert.Contains("end kick", hero.Calls);
    }

    [Fact]
    public void MoveToArrivesOnceAndWaitsOutAPause()
    {
        var hero = NewFighter(0);
        hero.setOperator(hero);
        // The way is 5 long and takes 1 second, so half a second leads to (1.5, 2). During the
        // pause both the movement and the operator calls stand still, which keeps the count at 30.
        hero.moveTo(3, 4, 0, speed: 5);
        Stage.Run(0.5);
        GSprite.PauseSprite();
        Stage.Run(1);
        AssertNear(new Vector3(1.5f, 2, 0), hero.trans().Position);
        Assert.Equal(30, hero.Operations);
        GSprite.ResumeSprite();
        Stage.Run(1);
        AssertNear(new Vector3(3, 4, 0), hero.trans().Position);
        Assert.Equal(["arrived"], hero.Calls);
    }

    [Fact]
    public void ForcesAreKeptThroughAPauseAndActForOneFixedStep()
    {
        var hero = NewFighter(0);
        hero.setForce(9, 9, 9);
        // Without a MovingBody there is nothing to push, so the force set above is dropped and
        // zero is the answer.
        Assert.Equal(Vector3.Zero, hero.getForce());
        hero.Owner.Add<MovingBody>();
        hero.Transform.Euler = new Vector3(0, 0, 90);
        hero.setForce(0, 0, 3);
        hero.addForce(50, 0, 0);
        hero.addRelativeForce(100, 0, 0);
        GSprite.PauseSprite();
        Stage.Step(5);
        // setForce takes effect even while paused; the two added forces wait for the resume.
        AssertNear(new Vector3(0, 0, 3), hero.getForce());
        GSprite.ResumeSprite();
        Stage.Step(5);
        // A fixed step of 0.02 seconds turns 50 into 1 and 100 into 2, the latter along y because
        // the hero is turned by 90 degrees. More steps follow, so a force acting longer would
        // show.
        AssertNear(new Vector3(1, 2, 3), hero.getForce());
    }

    private Fighter NewFighter(float x)
    {
        var fighter = NewObject(x).Add(new Fighter { spriteName = "fighter" });
        fighter.setActionPlayer(fighter);
        foreach (string name in new[] { "foot", "body" })
        {
            var part = fighter.Owner.AddChild(name);
            part.Add(new SphereCollider { IsTrigger = true });
            part.Add<GCollider>();
        }
        // Lets the new parts go through a frame before a test starts an action on them.
        Stage.Step();
        return fighter;
    }

    private sealed class Fighter : GSprite, GSprite.ActionPlayer, GSprite.SpriteOperator
    {
        public const float ANIMATION_TIME = 0.75f;

        public List<(GSprite, string, string)> Hits { get; } = [];
        /// <summary>
        /// A set, because a lasting contact may be reported again and again.
        /// </summary>
        public HashSet<Collider> Touched { get; } = [];
        public List<string> Calls { get; } = [];
        public int Operations { get; private set; }

        public void playActionOnce(string actionName, float playSpeed) => Calls.Add($"once {actionName} {playSpeed}");

        public void playActionLoop(string actionName, float playSpeed) => Calls.Add($"loop {actionName} {playSpeed}");

        public float getActionAnimationTime(string actionName) => ANIMATION_TIME;

        public void operate(GSprite sprite) => Operations++;

        protected override void actionEnd(string actionName) => Calls.Add($"end {actionName}");

        protected override void onMoveArrived() => Calls.Add("arrived");

        protected override void onCollide(GSprite target, string collideTypeA, string collideTypeB) =>
            Hits.Add((target, collideTypeA, collideTypeB));

        protected override void onCollideNative(Collider self, Collider other) => Touched.Add(other);
    }
}
