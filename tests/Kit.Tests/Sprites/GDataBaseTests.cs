/*
 * Checks the sprite data reached through static queries, which one current database component
 * answers. Add puts a component with the given entries on an object, and the first living one is
 * current until SetDataBase names another. Being static, that choice is shared by whatever a test
 * adds.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GDataBaseTests : StagedTest
{
    [Fact]
    public void TheFirstOneAnswersUntilADifferentOneReplacesIt()
    {
        // The name hero is entered twice: getActions answers with the first entry alone, while a
        // lookup by sprite, action and collision finds the second one too.
        var first = Add(NewObject(), Entry("hero", "kick"), Entry("hero", "punch"));
        var second = Add(NewObject(), Entry("ogre", "stomp"));
        Assert.Equal("kick", Assert.Single(GDataBase.getActions("hero") ?? []).actionName);
        Assert.NotNull(GDataBase.getCollision("hero", "punch", "foot"));
        Assert.Null(GDataBase.getCollision("hero", "punch", "head"));
        Assert.Null(GDataBase.getActions("ogre"));

        GDataBase.SetDataBase(first);
        // Naming the current database again, or null, must neither replace nor destroy it.
        GDataBase.SetDataBase(null);
        Stage.Step();
        Assert.Same(first, GDataBase.GDB());

        GDataBase.SetDataBase(second);
        Stage.Step();
        Assert.False(first.Owner.IsAlive);
        Assert.Equal((true, false), (GDataBase.containsAction("ogre", "stomp"), GDataBase.containsAction("hero", "kick")));

        // A replaced database normally takes its object with it; here that object also carries the
        // new one and has to live on.
        var sharingItsObject = Add(second.Owner, Entry("imp", "bite"));
        GDataBase.SetDataBase(sharingItsObject);
        Stage.Step();
        Assert.True(GDataBase.containsAction("imp", "bite"));
    }

    [Fact]
    public void QueriesFailWithoutALivingDataBase()
    {
        Add(NewObject(), Entry("hero", "kick")).Owner.DestroyNow();
        Assert.False(GDataBase.IsDatabaseExist());
        Assert.Throws<InvalidOperationException>(() => GDataBase.getAction("hero", "kick"));
        Assert.Contains("GDataBase", Assert.Single(Stage.Logged).Message);
    }

    [Fact]
    public void ADuplicateKeyLeavesTheTablesAsFarAsTheyGot()
    {
        // Both pairs of names join to a-b-c, so the second entry clashes with the first. The first
        // action remains available, but collision lookups throw even for it.
        Add(NewObject(), Entry("a-b", "c"), Entry("a", "b-c"));
        Assert.Equal(LogKind.Exception, Assert.Single(Stage.Logged).Kind);
        Assert.True(GDataBase.containsAction("a-b", "c"));
        Assert.Throws<InvalidOperationException>(() => GDataBase.getCollision("a-b", "c", "foot"));
    }

    private static GDataBase Add(SceneObject holder, params GDataBase.SpriteData[] data) =>
        holder.Add(new GDataBase { spriteData = data });

    private static GDataBase.SpriteData Entry(string sprite, string action) => new()
    {
        spriteName = sprite,
        actionList = [new() { actionName = action, collisions = [new() { collisionName = "foot" }] }],
    };
}
