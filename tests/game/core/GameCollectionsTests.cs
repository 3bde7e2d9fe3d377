/*
 * Checks the order in which two priority queues and an object pool hand out their contents, and
 * how a table keyed by an enum treats repeated and missing keys.
 */
using CsCheck;
using Vestrel.Folivar.Core;

namespace Vestrel.Folivar.Tests;

public sealed class GameCollectionsTests
{
    private enum Season
    {
        [EnumDictionaryIgnore]
        None,
        Spring,
        Autumn,
    }

    [Fact]
    public void The_heap_serves_the_least_priority_first() => Gen.Int[0, 9].List.Sample(priorities =>
    {
        var heap = new BinaryHeapPriorityQueue<int, int>();
        // Each value is its own priority, so the values must come out sorted. Lists may be empty
        // or hold duplicates.
        priorities.ForEach(priority => heap.Enqueue(priority, priority));

        Assert.Equal(priorities.Order(), priorities.Select(_ => heap.Dequeue()).ToList());
        Assert.Equal("The queue is empty", Assert.Throws<InvalidOperationException>(() => heap.Peek()).Message);
    });

    [Fact]
    public void The_sorted_list_serves_the_greatest_first_and_equals_as_they_came()
    {
        var queue = new SortedListPriorityQueue<char, int>();
        queue.Enqueue('A', 1);
        queue.Enqueue('B', 3);
        queue.Enqueue('C', 3);
        queue.Enqueue('D', 2);

        // Enumerating runs the other way from serving: the next to be served, B, comes last.
        Assert.Equal("ADCB", string.Concat(queue));
        Assert.Equal("BCDA", string.Concat(Enumerable.Range(0, 4).Select(_ => queue.Dequeue())));
    }

    [Fact]
    public void The_pool_reuses_the_last_released_before_it_makes_another()
    {
        var made = 0;
        var pool = new ObjectPool<int>(() => ++made, initialSize: 2);
        pool.Release(7);

        // The pool starts with 1 and 2, and 7 is released on top of them. Once all three are out,
        // the factory makes 3.
        Assert.Equal([7, 2, 1, 3], [pool.Get(), pool.Get(), pool.Get(), pool.Get()]);
    }

    [Fact]
    public void A_table_keeps_the_first_row_of_a_key_and_knows_what_it_lacks()
    {
        var table = new SerializableEnumDictionary<Season, int> { Data = { new(Season.Spring, 1), new(Season.Spring, 2) } };

        table.OnAfterLoad();
        table.OnBeforeSave();

        Assert.Equal(1, Assert.Single(table.Data).Value);
        // Spring has a row and None is exempt through its attribute, so only Autumn is reported.
        Assert.Equal([Season.Autumn], table.ValidateRepresentation());
    }
}
