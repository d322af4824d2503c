Console.WriteLine("ZaroLin benchmarks");
