using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.State;

// Saves the player record over and over until it is killed. The crash test kills it at random moments during a save
// and checks that the record left on disk holds every value of one whole save. Each save writes the save's number into
// several keys of every kind, and "saved N" to the standard output once it is on disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Dovel.SaveCrashProbe DATA_FOLDER");
    return 2;
}
Log.ConsoleEnabled = false;
Application.PersistentDataPath = args[0];
var account = MyInfo.Instance.account;
var generation = PrefStore.GetInt("coin", 0);
// Big enough that the kill often lands inside the write.
var padding = new string('x', 64 * 1024);
Console.Out.WriteLine($"start {generation}");
Console.Out.Flush();
while (true)
{
    generation++;
    account.coin = account.hint = account.Star = generation;
    account.collectionBoostTime = generation;
    account.introStory = generation + ":" + padding;
    account.deck1 = [generation];
    account.SaveData();
    Console.Out.WriteLine($"saved {generation}");
    Console.Out.Flush();
}
