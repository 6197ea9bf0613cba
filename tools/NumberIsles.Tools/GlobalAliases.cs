// Engine types win over raylib's namesakes; raylib's are written in full where they are needed.
global using Color = NumberIsles.Engine.Color;
global using Image = NumberIsles.Engine.Image;
global using Material = NumberIsles.Engine.Material;
global using Transform = NumberIsles.Engine.Transform;
