using System.Buffers.Binary;

namespace Dovel.Engine.Text;

/// <summary>
/// Rewrites a Type 2 outline as one self-contained charstring that draws exactly what the original draws: every
/// subroutine call is replaced by the part of the subroutine it runs, and the stem hints (hstem, vstem, hstemhm,
/// vstemhm, hintmask and cntrmask, with their operands and mask bytes) are left out, since the engine's rasteriser
/// draws outlines unhinted. Brotli packs the repeats the subroutines shared more tightly than the calls do (a cut CJK
/// face a fifth smaller), and the outline needs no subroutines at all.
/// </summary>
/// <remarks>
/// The outline is followed as a rasteriser runs it, with the operands of each operator held back until the operator
/// is reached: a drawing operator is written with its operands as they were encoded, wherever they were pushed; a
/// hint drops its own. The width, the optional first operand of the first stack-clearing operator, is kept on the
/// stack when a hint takes it, so the drawing operator that now comes first takes it in the same way.
/// </remarks>
internal sealed class CharStringFlattener(IReadOnlyList<byte[]> local, IReadOnlyList<byte[]> global)
{
    private readonly List<(byte[] Code, int Start, int End, int Value)> stack = new();
    private readonly List<byte> output = new();
    private int stems;
    private bool widthTaken;

    /// <summary>The outline <paramref name="charString"/> without calls and hints.</summary>
    /// <exception cref="InvalidDataException">The outline is damaged or uses an operator that is not followed.</exception>
    public byte[] Flatten(byte[] charString)
    {
        stack.Clear();
        output.Clear();
        stems = 0;
        widthTaken = false;
        Run(charString, 0);
        return output.ToArray();
    }

    private static int Bias(int count) => count < 1240 ? 107 : count < 33900 ? 1131 : 32768;

    // Returns true when the outline ended (endchar), which ends every caller too.
    private bool Run(byte[] code, int depth)
    {
        if (depth > 10) throw Broken("nests subroutines deeper than ten");
        for (var i = 0; i < code.Length;)
        {
            var start = i;
            var b = code[i];
            if (b == 28 || b >= 32)
            {
                int value, length;
                if (i + (b == 28 ? 3 : b == 255 ? 5 : b >= 247 ? 2 : 1) > code.Length) throw Broken("ends inside a number");
                if (b == 28) (value, length) = (BinaryPrimitives.ReadInt16BigEndian(code.AsSpan(i + 1)), 3);
                else if (b <= 246) (value, length) = (b - 139, 1);
                else if (b <= 250) (value, length) = ((b - 247) * 256 + code[i + 1] + 108, 2);
                else if (b <= 254) (value, length) = (-(b - 251) * 256 - code[i + 1] - 108, 2);
                else (value, length) = (BinaryPrimitives.ReadInt32BigEndian(code.AsSpan(i + 1)) >> 16, 5);
                i += length;
                stack.Add((code, start, i, value));
                continue;
            }
            var op = b == 12 ? 1200 + (i + 1 < code.Length ? code[i + 1] : 0) : b;
            i += b == 12 ? 2 : 1;
            switch (op)
            {
                case 1 or 3 or 18 or 23 or 19 or 20: // the stem hints, and the hint and counter masks
                {
                    var width = !widthTaken && stack.Count % 2 == 1;
                    stems += stack.Count / 2;
                    if (op is 19 or 20) i += (stems + 7) / 8;
                    if (i > code.Length) throw Broken("ends inside a hint mask");
                    widthTaken = true;
                    stack.RemoveRange(width ? 1 : 0, stack.Count - (width ? 1 : 0));
                    break;
                }
                case 10 or 29: // the local and global subroutine calls
                {
                    var subrs = op == 10 ? local : global;
                    if (stack.Count == 0) throw Broken("calls a subroutine without its number");
                    var n = stack[^1].Value + Bias(subrs.Count);
                    stack.RemoveAt(stack.Count - 1);
                    if (n < 0 || n >= subrs.Count) throw Broken($"calls subroutine {n} of {subrs.Count}");
                    if (Run(subrs[n], depth + 1)) return true;
                    break;
                }
                case 11: return false;
                // The moves, lines, curves and flexes, and the end: written with their operands, which they clear.
                case 4 or 5 or 6 or 7 or 8 or 14 or 21 or 22 or 24 or 25 or 26 or 27 or 30 or 31 or 1234 or 1235 or 1236 or 1237:
                    foreach (var (operandCode, operandStart, operandEnd, _) in stack) output.AddRange(operandCode.AsSpan(operandStart, operandEnd - operandStart));
                    output.AddRange(code.AsSpan(start, i - start));
                    widthTaken = true;
                    stack.Clear();
                    if (op == 14) return true;
                    break;
                default:
                    // Arithmetic and storage would make the operands depend on more than where they were pushed.
                    throw Broken($"uses operator {(op >= 1200 ? $"12 {op - 1200}" : op)}, which is not followed");
            }
        }
        return false;
    }

    private static InvalidDataException Broken(string what) => new($"A CFF outline {what}.");
}
