/*
 * Checks where screenshots are saved and what they are called. Screenshots.Folder picks the folder
 * from two paths, treating an empty pictures path like a null one, and Screenshots.FreeName builds
 * a name from the time and steps past names already taken.
 */
using Quorvik.App;

namespace Quorvik.Tests.App;

public class ScreenshotsTests
{
    [Theory]
    [InlineData("/home/p/Pictures", "/home/p/.local/share/Quorvik", "/home/p/Pictures/Quorvik")]
    [InlineData("", "/home/p/.local/share/Quorvik", "/home/p/.local/share/Quorvik/screenshots")]
    [InlineData(null, "/saves", "/saves/screenshots")]
    public void Screenshots_go_to_the_pictures_folder_else_the_save_folder_never_the_working_folder(string? pictures, string saves, string expected) =>
        Assert.Equal(expected, Screenshots.Folder(pictures, saves));

    [Fact]
    public void A_second_screenshot_in_the_same_second_takes_the_next_number_and_overwrites_nothing()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvik-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // A fixed time makes the name predictable: 00:27:19 becomes 002719.
            var when = new DateTime(2027, 1, 5, 0, 27, 19);
            var first = Screenshots.FreeName(folder, when);
            Assert.Equal(Path.Combine(folder, "quorvik-2027-01-05-002719.png"), first);
            // FreeName only proposes a name. The file has to exist before the second call sees it
            // as taken and adds "-2".
            File.WriteAllText(first, "");
            var second = Screenshots.FreeName(folder, when);
            Assert.Equal(Path.Combine(folder, "quorvik-2027-01-05-002719-2.png"), second);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
