Console.WriteLine($"Ravindle figures on {Environment.ProcessorCount} cores");
Ravindle.Bench.PhysicsOverheadBench.Run();
