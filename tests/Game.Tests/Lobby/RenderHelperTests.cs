/*
 * Tests four small rendering components on one shared pair of labels, a text and a shadow nested
 * below it. Each test adds its component to the text's object, lets it act, and reads the result
 * from the labels or a sprite.
 */
namespace Dunmarrow.Game.Tests;

public sealed class RenderHelperTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Label text, shadow;

    public RenderHelperTests()
    {
        text = new SceneObject("Root").AddLabel("Text", "", Theme.Body);
        // The object in between makes the shadow a grandchild, so a component that looked only at
        // direct children would miss it.
        shadow = text.Owner.AddChild("Between").AddLabel("Shadow", "", Theme.Body);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ATextIsSortedAboveItsCopies()
    {
        text.Owner.Add(new ChangeTextRenderer { sortingOrder = 5, textShader = Shader.Additive });
        stage.Step();
        Assert.Equal(("Text", 6, Shader.Additive), (text.SortingLayer, text.SortingOrder, text.Material?.Shader));
        Assert.Equal(("Text", 5), (shadow.SortingLayer, shadow.SortingOrder));
    }

    [Fact]
    public void ARenderQueueReachesTheDescendantsButNotWhenSpawnedAgain()
    {
        var queue = text.Owner.Add(new SetRenderQueue { m_queues = 3100 });
        queue.m_queues = 3200;
        // Adding the component has already given both labels 3100. The spawn message applies the
        // new 3200 to the text alone.
        text.Owner.Send(ObjectPool.ON_SPAWNED);
        Assert.Equal((3200, 3100), (text.Material?.RenderQueue, shadow.Material?.RenderQueue));
    }

    /// <summary>
    /// The limit is measured from a sample line, so the cases do not depend on the font's real
    /// widths. Ten zeros at a width of four split into 4, 4 and 2. With an empty sample nothing
    /// wraps, and only the typed \n becomes a break.
    /// </summary>
    [Theory]
    [InlineData("000 00 0000", "000 00 ", "000 00\n0000 ")]
    [InlineData("0000000000", "0000", "0000\n0000\n00 ")]
    [InlineData("000\\n00 0000", "", "000\n00 0000")]
    public void ATextWrapsByItsMeasuredWidth(string unwrapped, string widestLine, string wrapped)
    {
        text.Text = widestLine;
        text.Owner.Add(new SmartTextMesh { UnwrappedText = unwrapped, MaxWidth = text.Size.X / 2, ConvertNewLines = true });
        stage.Step();
        Assert.Equal(wrapped, text.Text);
    }

    [Fact]
    public void AnAnimatedAlphaKeepsTheSpritesColourAndWhitensTheText()
    {
        var sprite = text.Owner.AddRectangle("Plate", Color.Red, 0, 0, 1, 1);
        sprite.Owner.Add(new TransparencyAnimation { alphaValue = 0.25f, textMesh = text });
        stage.Step();
        // The sprite stays red and takes just the alpha, while the text turns white.
        Assert.Equal((Color.Red.WithAlpha(0.25f), Color.White.WithAlpha(0.25f)), (sprite.Color, text.Color));
    }
}
