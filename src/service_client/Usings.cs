global using Keystane;
global using Quiverhall.Engine.Ui;
global using FormField = (string Key, object? Value);
global using JsonMap = System.Collections.Generic.Dictionary<string, object?>;
