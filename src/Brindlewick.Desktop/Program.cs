Console.WriteLine("Brindlewick");
