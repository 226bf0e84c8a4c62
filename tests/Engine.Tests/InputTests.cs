/*
 * Checks how the engine turns raw presses into touches, clicks, back-key presses and typed text. A
 * test feeds input and steps the stage by hand, so it decides what falls into one frame. AddButton
 * puts clickable objects on the shared canvas, and their handlers write into clicks, so the order
 * of the names there shows who took each click. xUnit makes a new instance for each test, so no
 * clicks carry over.
 */
namespace Dunmarrow.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 middle = new(640, 360), corner = new(5, 5);

    private readonly Stage stage = new();
    private readonly SceneObject canvas = Layout.NewCanvas("canvas", 0, 0);
    private readonly List<string> clicks = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void APressAndAReleaseInOneFrameAreDealtOverTwo()
    {
        Input.Feed.Press(middle);
        Input.Feed.Release(middle);
        stage.Step();
        Assert.Equal(TouchPhase.Began, Input.Touches[0].Phase);
        stage.Step();
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);
        stage.Step();
        Assert.True(Input.Touches.IsEmpty);
    }

    [Fact]
    public void AClickNeedsBothEndsOnTheFrontmostItem()
    {
        var under = AddButton(canvas, "under");
        AddButton(canvas, "over");
        // Neither drag counts: the first has only its press on the buttons, the second only its
        // release.
        stage.Drag(middle, corner);
        stage.Drag(corner, middle);
        stage.Click(middle);
        under.Elevation = 1;
        stage.Click(middle);
        Assert.Equal(["over", "under"], clicks);
        Assert.Throws<StageException>(() => stage.Click("over"));
    }

    [Fact]
    public void WhatAClipAreaHidesCannotBeClicked()
    {
        var window = canvas.AddChild("window");
        // The button reaches 50 from its centre and the clip area only 10, so a point 30 to the
        // side lies on the button but is hidden.
        window.Add(new ClipArea { Size = new Vector2(20, 20) });
        AddButton(window, "row");
        stage.Click(middle + new Vector2(30, 0));
        Assert.Empty(clicks);
        stage.Click(middle);
        Assert.Single(clicks);
    }

    [Fact]
    public void AModalTakesTouchesAndTheBackKeyUntilItIsHidden()
    {
        AddButton(canvas, "game");
        var sheet = AddButton(canvas, "sheet").MoveTo(300, 0);
        Input.BeginModal(sheet, () => sheet.IsActive = false);
        Input.Feed.Press(middle);
        stage.Step();
        Assert.True(Input.Touches.IsEmpty);
        stage.Click("game");
        stage.Click("sheet");
        stage.PressBack();
        Assert.False(Input.IsBackPressed);
        stage.Click("game");
        Assert.Equal(["sheet", "game"], clicks);
    }

    [Fact]
    public void ATextEntryEditsWholeCharactersWithinItsLimitAndTakesTheBackKey()
    {
        var entry = TextEntry.Open(maxLength: 4);
        // The line break is dropped, and the emoji takes two UTF-16 units: 1 + 1 + 2 fills the
        // limit of 4, which leaves no room for the z.
        entry.Type("a\n中😀z");
        Assert.Equal("a中😀", entry.Text);
        entry.Backspace();
        Assert.Equal("a中", entry.Text);
        stage.PressBack();
        Assert.True(entry is { WasCanceled: true, IsDone: false });
        Assert.False(Input.IsBackPressed);
    }

    private SceneObject AddButton(SceneObject parent, string name)
    {
        var button = parent.AddChild(name);
        button.AddCollider(100, 100);
        button.Add<Clickable>().Clicked += () => clicks.Add(name);
        return button;
    }
}
