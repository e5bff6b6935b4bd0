/*
 * Pins down the exact results of small helpers for lists, flag enums, hash codes and byte views.
 * The tests share no state, and each works its helper through a few literal values.
 */
using Orvelle.Common;
using Orvelle.Common.Helpers;

namespace Foundation.Tests;

public class CollectionHelperTests
{
    [Flags]
    private enum Sides { None = 0, A = 1, B = 2, C = 4 }

    [Fact]
    public void ListsAreEditedInPlace()
    {
        IList<char> list = [.. "abcbd"];
        // The item is taken out before it is put in, so the target index counts in the shortened
        // list: "abcbd" becomes "bcbd", then "bcabd".
        list.Move(0, 2);
        Assert.Equal("bcabd", string.Concat(list));
        Assert.Equal(2, list.RemoveWhere(letter => letter == 'b'));
        list.Replace('a', 'x');
        Assert.Equal("cxd", string.Concat(list));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Replace('?', 'y'));
    }

    [Fact]
    public void FlagsAreParsedAndWalked()
    {
        Assert.Equal(Sides.A | Sides.C, EnumHelper.Parse<Sides>("a|4", ignoreCase: true));
        // The blank after the bar makes this fail; lower case does not, as the next line shows.
        Assert.False(EnumHelper.TryParse<Sides>("A| B", out _));
        Assert.True(EnumHelper.TryParse<Sides>("a|B", out var sides));

        var seen = new List<Sides>();
        sides.SwitchFlag(seen.Add);
        // None is reported too, although no bit stands for it, while the unset C is left out.
        Assert.Equal([Sides.None, Sides.A, Sides.B], seen);
    }

    [Fact]
    public void HashCodesFoldTheSameWayInEveryForm()
    {
        Assert.Equal(16337, CombineHashCodes.Combine(null, second: null));
        // The fold runs from the left: 2 and 3 give 16402, and that with 4 gives 524803. A null
        // counts as 0, which leaves the bare 16337 above.
        Assert.Equal((2 * 31 + 16337 + 3) * 31 + 16337 + 4, CombineHashCodes.Combine(2, 3, 4));
        Assert.Equal(CombineHashCodes.Combine(2, 3, 4), CombineHashCodes.Combine([2, 3, 4]));
    }

    [Fact]
    public void ByteViewsCompareByIdentityAndCopyOnlyWhatTheyShow()
    {
        var view = new ByteArray("hello"u8.ToArray(), 1, 3);
        var minimal = view.ComputeMinimalByteArray();
        Assert.Equal("ell"u8.ToArray(), minimal.Array);
        Assert.Equal("ell", view.ToString());
        Assert.False(minimal == view.ComputeMinimalByteArray());
    }
}
