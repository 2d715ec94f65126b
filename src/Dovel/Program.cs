/*
 * Prints one line and returns exit code 0, whatever the arguments.
 */
namespace Dovel;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Dovel");
        return 0;
    }
}
