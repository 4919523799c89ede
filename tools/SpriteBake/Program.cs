using SpriteBake;

// Bakes every registered vector sprite of every module into assets/sprites/ (atlas pages and index).
// Run from anywhere inside the repository: dotnet run -c Release --project tools/SpriteBake
return AtlasWriter.Run(args, Console.Out, Console.Error);
