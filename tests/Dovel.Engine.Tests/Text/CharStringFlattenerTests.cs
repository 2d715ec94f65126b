using Dovel.Engine.Text;

namespace Dovel.Engine.Tests.Text;

public class CharStringFlattenerTests
{
    // Type 2 operators and small numbers (one byte each, -107..107).
    private const byte HStem = 1, CallSubr = 10, Return = 11, EndChar = 14, HStemHm = 18, HintMask = 19, RMoveTo = 21, CallGSubr = 29;
    private const byte RLineTo = 5;
    private static byte N(int value) => (byte)(value + 139);

    // The first subroutine of a short list is number -107 (the bias is 107).
    private static readonly byte First = N(-107);

    public static TheoryData<string, byte[], byte[], byte[]> Outlines => new()
    {
        {
            "a hint that takes the width leaves it to the move that now comes first",
            [N(50), N(10), N(20), HStem, N(5), N(6), RMoveTo, EndChar], [],
            [N(50), N(5), N(6), RMoveTo, EndChar]
        },
        {
            "a mask is as long as the stems declared so far, in a subroutine and as vertical stems before it",
            // Four stems in the subroutine and one implied before the mask: one byte, which would read as a number's start.
            [First, CallSubr, N(1), N(2), HintMask, 28, N(5), N(6), RMoveTo, EndChar],
            [N(1), N(2), N(3), N(4), N(5), N(6), N(7), N(8), HStemHm, Return],
            [N(5), N(6), RMoveTo, EndChar]
        },
        {
            "nine stems take a mask of two bytes",
            [First, CallSubr, HintMask, 28, 28, N(5), N(6), RMoveTo, EndChar],
            [.. Enumerable.Range(1, 18).Select(N), HStemHm, Return],
            [N(5), N(6), RMoveTo, EndChar]
        },
        {
            "operands pushed before a call are drawn by the operator inside it, and endchar there ends the outline",
            [N(5), First, CallSubr, N(99), EndChar],
            [N(6), RMoveTo, N(1), N(2), RLineTo, EndChar],
            [N(5), N(6), RMoveTo, N(1), N(2), RLineTo, EndChar]
        },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void An_outline_is_written_without_calls_or_hints_and_draws_the_same(string why, byte[] outline, byte[] subroutine, byte[] expected)
    {
        var flattener = new CharStringFlattener([subroutine], [subroutine]);
        Assert.True(expected.AsSpan().SequenceEqual(flattener.Flatten(outline)), why);
        // The same outline through the global subroutines.
        var global = outline.Select(b => b == CallSubr ? CallGSubr : b).ToArray();
        Assert.True(expected.AsSpan().SequenceEqual(flattener.Flatten(global)), why + " (global)");
    }

    [Theory]
    [InlineData(new byte[] { N2, N3, 12, 24, RMoveTo, EndChar })] // mul: arithmetic is not followed
    [InlineData(new byte[] { N2, CallSubr, EndChar })] // a subroutine number out of range
    [InlineData(new byte[] { N2, N3, HStem, HintMask })] // ends inside its mask
    public void An_outline_that_cannot_be_followed_fails_clearly(byte[] outline)
    {
        var flattener = new CharStringFlattener([[Return]], []);
        Assert.Throws<InvalidDataException>(() => flattener.Flatten(outline));
    }

    private const byte N2 = 141, N3 = 142;
}
