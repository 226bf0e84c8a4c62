using System.Text.Json;
using Dunmarrow.LocalService;
using SkiaSharp;

namespace Dunmarrow.Dev;

/// <summary>
/// A contact sheet of every opponent's face under its name: the house players with their own portraits, then the
/// stand-ins of the studio's language, who all wear the default one. It is drawn straight from the baked pictures.
/// </summary>
internal sealed class PortraitShots : IShots
{
    private const int Columns = 15, Cell = 132, Face = 96, NameSize = 13, Margin = 12;

    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public void Take(Studio studio)
    {
        var faces = HouseRoster.Players.Select(player => (player.Profile.Name, File: $"Portrait_{player.Profile.Id}.png"))
            .Concat(StandIns(studio.Language).Select(name => (Name: name, File: "Default.png")))
            .ToList();
        int rows = (faces.Count + Columns - 1) / Columns;
        using var bitmap = new SKBitmap(Columns * Cell + 2 * Margin, rows * Cell + 2 * Margin);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x14, 0x1a, 0x2c));
        using var typeface = SKTypeface.FromFamilyName("Noto Sans CJK TC") ?? SKTypeface.Default;
        using var font = new SKFont(typeface, NameSize);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var smooth = new SKPaint { IsAntialias = true };

        foreach (var (face, index) in faces.Select((face, index) => (face, index)))
        {
            float left = Margin + index % Columns * Cell, top = Margin + index / Columns * Cell;
            using var picture = SKBitmap.Decode(Path.Combine(Assets, "Portraits", face.File));
            var place = SKRect.Create(left + (Cell - Face) / 2f, top + 4, Face, Face);
            using var image = SKImage.FromBitmap(picture);
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(place, Face / 2f), antialias: true);
            canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), smooth);
            canvas.Restore();
            canvas.DrawText(face.Name, left + Cell / 2f, top + Face + 24, SKTextAlign.Center, font, ink);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        studio.Save("portraits", png.ToArray());
    }

    /// <summary>The names of the four lists in the text table, in this language.</summary>
    private static IEnumerable<string> StandIns(string language)
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Data", "InGameText.json")));
        var rows = table.RootElement.GetProperty("CPU").EnumerateObject().Select(row => row.Value).ToList();
        return Enumerable.Range(1, 4)
            .SelectMany(list => rows.Select(row => row.GetProperty($"CPU_{list}_{language}").GetString() ?? ""))
            .ToList();
    }
}
