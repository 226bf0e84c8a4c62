global using Form = System.Collections.Generic.List<System.Collections.Generic.KeyValuePair<string, string>>;
global using Table = System.Collections.Generic.Dictionary<string, object?>;
