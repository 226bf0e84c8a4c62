using Dunmarrow.Dev;

return Bench.Run(args.ElementAtOrDefault(1));
