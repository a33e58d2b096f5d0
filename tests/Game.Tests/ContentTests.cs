namespace Starwick.Game.Tests;

public sealed class ContentTests
{
    [Fact]
    public void The_shipped_content_has_no_mistakes()
    {
        var problems = ShippedContent.Check(ShippedContent.Library).Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
