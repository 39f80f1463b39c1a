using Ravindle.Desktop.Hosting;

namespace Ravindle.Desktop.Modes;

/// <summary>--import: a made stage's file into the data folder's stages/, its proof played again first; one line says
/// how it went, on standard output when it was kept and on standard error, with exit code 1, when it was refused.</summary>
public static class ImportMode
{
    public static int Run(GameHost host)
    {
        var result = host.Stages.Import(host.Options.Import!);
        host.Log.Line("import: " + result.Line);
        if (result.Accepted)
        {
            Console.Out.WriteLine(result.Line);
            return 0;
        }
        Console.Error.WriteLine($"ravindle: {result.Line}");
        return 1;
    }
}
