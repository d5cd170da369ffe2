Console.WriteLine(Pitfinder.Game.GameInfo.Title);
