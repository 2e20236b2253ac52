/*
 * Runs the verb named by the first argument on the remaining ones, and exits with the code it
 * returns.
 */
using Vessagard.Desktop;

namespace Vessagard.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        var verbs = Discovery.All<IVerb>();
        try
        {
            // Without arguments the name sought is null, so the usage list follows.
            if (verbs.Find(verb => verb.Name == args.FirstOrDefault()) is { } asked)
                return asked.Run(new Arguments(args[1..]));
            Console.Error.WriteLine("Usage: Playtest VERB, where VERB is one of");
            foreach (var verb in verbs)
                Console.Error.WriteLine($"  {verb.Name} {verb.Usage}");
            return 2;
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            // A usage mistake exits like an unknown verb, with 2.
            return refusal.IsUsage ? 2 : 1;
        }
    }
}
