Console.WriteLine("Ricochet Dojo");
return 0;
