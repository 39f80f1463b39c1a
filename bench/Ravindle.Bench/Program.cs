Console.WriteLine($"Ravindle figures on {Environment.ProcessorCount} cores");
