namespace Ravindle.Game.Making.Files;

/// <summary>A stage, pack or export file refused: one line naming the file and what is wrong with it.</summary>
public sealed class StageFileException(string file, string fault) : Exception($"{file}: {fault}")
{
    public string File => file;

    public string Fault => fault;
}
