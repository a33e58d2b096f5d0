/*
 * Checks the order and the limit of the download queue with items that load nothing. DoLoad only
 * writes down the item's name, so an item keeps its place until the test calls Finish.
 */
using DufaFMK;

namespace Starwick.Game.Tests.Services;

/// <summary>No more than three downloads run at once, and the waiting ones start in the order they came.</summary>
public sealed class DownloadQueueTests
{
    private sealed class Item(string name, List<string> started) : LoadableItem
    {
        public override void DoLoad() => started.Add(name);

        public void Finish(bool well)
        {
            if (well) LoadedInternal();
            else FailedInternal();
        }
    }

    [Fact]
    public void A_place_that_comes_free_by_success_or_failure_goes_to_the_first_that_waits()
    {
        using var game = Play.Bare();
        List<string> started = [];
        var items = "ABCDEF".Select(name => new Item(name.ToString(), started)).ToArray();
        var queue = DownloadManager.Instance;
        foreach (var item in items) queue.Add(item);
        Assert.Equal(["A", "B", "C"], started);
        Assert.Equal(3, queue.Waiting.Count);

        items[1].Finish(well: true);
        Assert.Equal(["A", "B", "C", "D"], started);
        items[0].Finish(well: false);
        // A has already failed and given up its place. Finishing it again must free no other, or F
        // would start as well; F is still waiting at the end.
        items[0].Finish(well: true);
        Assert.Equal(["A", "B", "C", "D", "E"], started);
        Assert.Equal([items[2], items[3], items[4]], queue.Loading);
        Assert.Equal([items[5]], queue.Waiting);
    }
}
