using Quillmore.Desktop.Rendering.Batching;

namespace Quillmore.Tests.Ui;

/// <summary>
/// The atlas's packer hands out rectangles that stay on the page and never overlap, takes them back
/// for others, and when the page is full says which to give back: those that cost least to lose.
/// </summary>
public sealed class GuillotinePackerTests
{
    private readonly Dictionary<int, (int X, int Y, int W, int H)> _placed = new();
    private int _next;

    [Fact]
    public void Rectangles_of_mixed_sizes_fill_the_page_without_overlapping()
    {
        var packer = new GuillotinePacker(512, 256);
        var random = new Random(5);
        for (int i = 0; i < 400; i++)
        {
            Place(packer, random.Next(4, 60), random.Next(4, 60));
        }

        // Once full, at least two thirds of the page is in use.
        Assert.True(packer.Used > 512 * 256 * 2 / 3, $"only {packer.Used} texels used");
        packer.Clear();
        Assert.True(packer.TryPlace(1, 512, 256, out _, out _));
    }

    [Fact]
    public void Rectangles_given_back_make_room_for_new_ones_of_other_sizes_until_the_whole_page_is_free_again()
    {
        var packer = new GuillotinePacker(512, 512);
        var random = new Random(11);
        for (int round = 0; round < 30; round++)
        {
            // Give back about half, then fill again with rectangles of another mix of sizes.
            foreach (int id in _placed.Keys.Where(_ => random.Next(2) == 0).ToList())
            {
                packer.Free(id);
                _placed.Remove(id);
            }

            int largest = 20 + round * 6;
            for (int i = 0; i < 60; i++)
            {
                Place(packer, random.Next(4, largest), random.Next(4, largest));
            }

            Assert.Equal(_placed.Values.Sum(r => (long)r.W * r.H), packer.Used);
        }

        foreach (int id in _placed.Keys)
        {
            packer.Free(id);
        }

        Assert.Equal(0, packer.Used);
        Assert.True(packer.TryPlace(-1, 512, 512, out _, out _), "the emptied shelves did not join up again");
    }

    /// <summary>A full page of 64-texel squares, each last used at the order it was placed in: which ones room is made from.</summary>
    [Theory]
    [InlineData(64, 64, "", "0")] // the square used longest ago
    [InlineData(64, 64, "0 1", "2")] // not one that may not go, while others can
    [InlineData(64, 128, "", "2 3")] // a piece of two in the oldest column, one above the other (the lower half of it, as the cuts made it)
    [InlineData(512, 256, "31", "")] // every square, one of which may not go: no room
    public void When_the_page_is_full_room_is_made_from_what_was_used_longest_ago(int width, int height, string kept, string given)
    {
        var packer = new GuillotinePacker(512, 256);
        var ids = new List<int>();
        while (Place(packer, 64, 64) is { } id)
        {
            ids.Add(id);
        }

        Assert.Equal(32, ids.Count);
        HashSet<int> busy = [.. Numbers(kept).Select(i => ids[i])];
        var room = new List<int>();
        bool found = packer.FindRoom(width, height, id => busy.Contains(id) ? null : ids.IndexOf(id), room);

        Assert.Equal(given.Length > 0, found);
        Assert.Equal(Numbers(given).Select(i => ids[i]).Order(), room.Order());
        MakeRoom(packer, room, width, height, found);
    }

    [Fact]
    public void Room_made_on_a_page_of_mixed_rectangles_never_takes_one_that_may_not_go_and_is_always_room_enough()
    {
        var packer = new GuillotinePacker(1024, 512);
        var random = new Random(3);
        var age = new Dictionary<int, long>();
        var busy = new HashSet<int>();
        long now = 0;
        for (int round = 0; round < 300; round++)
        {
            int w = random.Next(8, round % 10 == 0 ? 400 : 120);
            int h = random.Next(8, round % 10 == 0 ? 300 : 120);
            now++;
            busy.RemoveWhere(_ => random.Next(4) == 0);
            if (Place(packer, w, h) is not { } id)
            {
                var room = new List<int>();
                bool found = packer.FindRoom(w, h, i => busy.Contains(i) ? null : age[i], room);
                Assert.DoesNotContain(room, busy.Contains);
                MakeRoom(packer, room, w, h, found);
                if (!found)
                {
                    continue;
                }

                id = Place(packer, w, h)!.Value;
            }

            age[id] = now;
            if (random.Next(3) == 0)
            {
                busy.Add(id);
            }
        }
    }

    private static IEnumerable<int> Numbers(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Gives the rectangles back; when room was found, one of the size asked for must fit now.</summary>
    private void MakeRoom(GuillotinePacker packer, List<int> room, int width, int height, bool found)
    {
        foreach (int id in room)
        {
            packer.Free(id);
            _placed.Remove(id);
        }

        if (found)
        {
            Assert.True(packer.TryPlace(int.MaxValue, width, height, out _, out _), $"the room made was not room enough for {width}x{height}");
            packer.Free(int.MaxValue);
        }
    }

    /// <summary>Places a rectangle, checks it is on the page and overlaps nothing placed, and returns its id (null when it did not fit).</summary>
    private int? Place(GuillotinePacker packer, int w, int h)
    {
        int id = _next++;
        if (!packer.TryPlace(id, w, h, out int x, out int y))
        {
            return null;
        }

        Assert.InRange(x, 0, packer.Width - w);
        Assert.InRange(y, 0, packer.Height - h);
        Assert.DoesNotContain(_placed.Values, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
        _placed[id] = (x, y, w, h);
        return id;
    }
}
