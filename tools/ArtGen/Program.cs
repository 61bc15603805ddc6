// Passes the arguments to Cli.Run, whose result becomes the exit code.
return Brindlewick.ArtGen.Cli.Run(args);
