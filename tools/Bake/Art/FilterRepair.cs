using ShimSkiaSharp;

namespace Dunmarrow.Bake;

/// <summary>
/// The renderer feeds a filter a simplified copy of what it filters, with no opacity, clip, mask or inner filter. This puts
/// the real drawing commands in the place of that copy. An feImage of an element would be taken for it too.
/// </summary>
internal static class FilterRepair
{
    public static void Apply(SKPicture picture)
    {
        var commands = picture.Commands ?? [];
        foreach (var (index, command) in commands.Index())
        {
            if (command is DrawPictureCanvasCommand { Picture: { } inner })
                Apply(inner);
            else if (command is SaveLayerCanvasCommand { Paint.ImageFilter: { } filter })
                Feed(filter, [.. UntilRestore(commands.Skip(index + 1))]);
        }
    }

    private static IEnumerable<CanvasCommand> UntilRestore(IEnumerable<CanvasCommand> commands)
    {
        var depth = 0;
        foreach (var command in commands)
        {
            if (command is SaveCanvasCommand or SaveLayerCanvasCommand)
                depth++;
            else if (command is RestoreCanvasCommand && depth-- == 0)
                yield break;
            yield return command;
        }
    }

    private static void Feed(SKImageFilter filter, CanvasCommand[] content)
    {
        // A flood is a picture as well, but one that no element drew.
        if (filter is PictureImageFilter { Picture.Commands: { } source } && source.Any(IsFromAnElement))
        {
            source.Clear();
            foreach (var command in content)
                source.Add(command);
        }

        foreach (var input in InputsOf(filter))
            Feed(input, content);
    }

    private static bool IsFromAnElement(CanvasCommand command) => command.SourceElementTypeName is not null;

    // Each of some twenty kinds of filter names its inputs in its own way.
    private static IEnumerable<SKImageFilter> InputsOf(SKImageFilter filter) => filter.GetType().GetProperties()
        .Select(property => property.GetValue(filter))
        .SelectMany(value => value as object?[] ?? [value])
        .OfType<SKImageFilter>();
}
