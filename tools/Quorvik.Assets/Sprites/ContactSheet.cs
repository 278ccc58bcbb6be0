/*
 * Lays the PNG files of the sprites folder out on a grid and exports the result as one picture.
 * Write picks and sorts the files, has Backdrop paint the cells and labels, then draws each
 * thumbnail over its cell. Both methods work out a cell from the file's index in the same list, so
 * their grid arithmetic must stay in step. The result is an exit code: 0 for success, 2 for a
 * wrong output name, 1 for other reported failures.
 */
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;
using Raylib_cs;

namespace Quorvik.Assets.Sprites;

/// <summary>
/// A picture of every sprite file with its name under it, for checking the art at a glance.
/// Small sprites are shown twice their size, big ones shrunk to fit a cell.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 8, CellW = 200, ThumbH = 160, LabelH = 24, CellH = ThumbH + LabelH;

    public static int Write(string contentDir, string file, IReadOnlyList<string>? prefixes = null)
    {
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Console.Error.WriteLine($"sheet: {file} must be a .png file");
            return 2;
        }
        var dir = Path.Combine(contentDir, "sprites");
        // Ordinal order keeps the layout the same whatever the machine's culture or the order the
        // file system returns. A missing folder counts as an empty one and is reported below.
        var files = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.png").Order(StringComparer.Ordinal).ToList() : [];
        // A null or empty prefix list keeps all files; matching is case-sensitive.
        if (prefixes is { Count: > 0 })
            files = files.Where(f => prefixes.Any(p => Path.GetFileName(f).StartsWith(p, StringComparison.Ordinal))).ToList();
        if (files.Count == 0)
        {
            Console.Error.WriteLine($"sheet: no sprites to show in {dir} (run the sprites command first)");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Rounds up so a part-filled last row gets its space: 17 files give (17 + 7) / 8 = 3 rows.
        var rows = (files.Count + Columns - 1) / Columns;
        // The image is native memory that the garbage collector does not free, hence the
        // UnloadImage calls on the return paths below.
        var sheet = Backdrop(files, rows).ToImage();
        for (var i = 0; i < files.Count; i++)
        {
            var image = Raylib.LoadImage(files[i]);
            // Raylib reports a failed load as an empty image, not an exception, and a zero width
            // would also break the division below.
            if (image.Width == 0)
            {
                Console.Error.WriteLine($"sheet: {files[i]} is not a readable PNG");
                Raylib.UnloadImage(sheet);
                return 1;
            }
            // Fits the image inside the cell less 8 pixels, enlarging at most twice: 40 x 32
            // becomes 80 x 64, and 1280 x 720 shrinks by 0.15 to 192 x 108.
            var scale = MathF.Min(2f, MathF.Min((CellW - 8f) / image.Width, (ThumbH - 8f) / image.Height));
            var (w, h) = (image.Width * scale, image.Height * scale);
            // Integer division picks the row, so index 9 is column 1, row 1, with its centre at
            // (300, 264).
            var (cx, cy) = (i % Columns * CellW + CellW / 2f, i / Columns * CellH + ThumbH / 2f);
            Raylib.ImageDraw(ref sheet, image, new Rectangle(0, 0, image.Width, image.Height),
                new Rectangle(MathF.Round(cx - w / 2), MathF.Round(cy - h / 2), MathF.Round(w), MathF.Round(h)), Color.White);
            Raylib.UnloadImage(image);
        }

        var ok = Raylib.ExportImage(sheet, file);
        Raylib.UnloadImage(sheet);
        if (!ok)
        {
            Console.Error.WriteLine($"sheet: could not write {file}");
            return 1;
        }
        Console.WriteLine($"sheet: {files.Count} sprites in {file}");
        return 0;
    }

    /// <summary>Checkered cells (so transparency shows) with each file's name.</summary>
    private static Canvas Backdrop(List<string> files, int rows)
    {
        var canvas = new Canvas(Columns * CellW, rows * CellH);
        canvas.Flood(Rgba.Hex("#3A3A44"));
        var light = Rgba.Hex("#9A9AA6");
        var dark = Rgba.Hex("#7A7A86");
        for (var i = 0; i < files.Count; i++)
        {
            var (x0, y0) = (i % Columns * CellW, i / Columns * CellH);
            canvas.Fill(Shapes.Box(x0 + 2, y0 + 2, CellW - 4, ThumbH - 4), dark);
            for (var ty = 0; ty < (ThumbH - 4) / 16; ty++)
                for (var tx = 0; tx < (CellW - 4) / 16; tx++)
                    if ((tx + ty) % 2 == 0) canvas.Fill(Shapes.Box(x0 + 4 + tx * 16, y0 + 2 + ty * 16, 16, 16).Within(Shapes.Box(x0 + 2, y0 + 2, CellW - 4, ThumbH - 4)), light);
            canvas.Fill(Shapes.Box(x0 + 2, y0 + ThumbH, CellW - 4, LabelH - 3), Rgba.Hex("#F2F2F2"));
            var name = Path.GetFileNameWithoutExtension(files[i]);
            // Shrinks a label wider than 188 pixels in proportion, so one measuring 376 drops from
            // cap height 10 to 5. The floor of 1 avoids dividing by zero. Measure throws if the
            // name has a character the lettering lacks.
            var cap = MathF.Min(10f, 10f * (CellW - 12) / MathF.Max(1, Letters.Measure(name, 10f)));
            canvas.Fill(Letters.Text(name, x0 + CellW / 2f, y0 + ThumbH + (LabelH - 3) / 2f, cap, 0.5f), Palette.Ink);
        }
        return canvas;
    }
}
