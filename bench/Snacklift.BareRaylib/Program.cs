using Snacklift.BareRaylib;

// A bare Raylib loop and window, to put the game's figures beside: see BareLoop.
return BareLoop.Run(args);
