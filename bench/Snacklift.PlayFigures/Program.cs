using Snacklift.PlayFigures;

// Headless figures of the play scene: see PlayFigures.
PlayFigures.Run(args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 40);
