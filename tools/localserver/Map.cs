global using Map = System.Collections.Generic.Dictionary<object, object?>;
