using Dunmarrow.Desktop;

ServerHold.StartWithIt();
return Application.Run(args);
