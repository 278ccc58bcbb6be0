using Quorvik.Engine.Platform;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

public sealed class WebAddressTests
{
    [Theory]
    [InlineData("https://quorvik.example/part-3", true)]
    [InlineData("HTTPS://Quorvik.Example/", true)]
    [InlineData("https:///etc/passwd", false)]
    [InlineData("http://quorvik.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://user:secret@quorvik.example/", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("-oProxyCommand=x", false)]
    [InlineData("", false)]
    public void One_store_address_rule_for_the_window_and_headless(string url, bool opened)
    {
        Assert.Equal(opened, WebAddress.Openable(url) != null);
        Assert.Equal(opened, TestGame.Real(2).Host.Platform.System.OpenUrl(url) == null);
    }
}
